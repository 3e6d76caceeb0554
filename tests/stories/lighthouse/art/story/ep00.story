# The lamp has gone out on the island, and the two keepers ask the player what to do.

artefact fg_log
  kind = corrupt | name: LAMP_LOG_NIGHT3 | meta: water damage

== dusk
@keepers 21:40
system: Mara added you to Lamp Room
mara: The lamp is out. Ivo says the bulb, I say the wiring.
ivo: It is the bulb. It is always the bulb.
mara sends fg_log: The keeper's log
mara: The last page is soaked. Whoever wrote it stopped mid-word.
? Who goes up the tower?
  * mara trust: Mara. Check the wiring.
    ~ set wiring
    ~ trust 1 mara
    mara: Thank you. Torch, then.
  * ivo: Ivo. Bring a bulb.
    ivo: Finally, someone sensible.
if flag wiring
  mara: Found it. A mouse, and a very short life.
else
  ivo: The bulb was fine. Mara was right.
ivo: The lamp turns again. Go to sleep, both of you.
end: LAMP ROOM | The light is back.
