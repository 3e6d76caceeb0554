# Optional calls. One with "+ after" rings about four seconds after that line, so the script pauses there.
# An "after" window opens only while the next episode cannot be played: offline, that is after the last one alone.
# A flag set here may only reveal an option. Branching on it would change a story that was already played.

window during_ep01
  call e01_bc_tam tam audio free: Tam cannot sleep
    + after e01_tam_rings_late
    tam: Hi. Sorry. It's Tam. I don't really do phone calls. I've written this down.
    tam: My room is two doors from the mirror. That night, something woke me.
    tam: It was probably a gull. They can sound very like a person.
    ? He is waiting for you to agree.
      * gull: It was probably a gull.
        tam: Yes. Thank you. That's what I thought. I don't feel better.
      * person: What did the gull say, Tam?
        ~ set tam_told
        tam: It said, wait.
        tam: And then there was a sort of a long noise. Going down.
    tam: That's the end of what I wrote down. Goodnight.
  call e01_bc_caspar caspar audio: Caspar would like to circle back
    + after e01_caspar_rings
    caspar: Caspar Lyle. Quick one. I want to get ahead of the narrative.
    caspar: The company was an app for renting dogs. We lost some of the dogs.
    caspar: I sleep in my mother's conservatory. The watch is from a market.
    caspar: Nell knew. She saw the letters. She never told anyone, and I signed that thing anyway.
    caspar: So if there's something stupid that needs doing, later. I'm available.

window during_ep02
  call e02_bc_lulu lulu video free: Lulu is hiding in the bath
    + after e02_lulu_rings
    lulu: I'm in the bath with no water in it. It's the only place with no camera.
    lulu: I count my film, okay? Ten shots a pack. On Tuesday I had six. On Wednesday, five.
    lulu: And whoever borrowed it wiped the lens after. Who steals a camera and cleans it?
    ? Who would?
      * tidy: Somebody tidy. Somebody kind.
        ~ set lulu_lens
        lulu: It smelled of that pink hospital soap. I don't love where my brain is going.
      * creep: Somebody hiding fingerprints.
        lulu: Great. Thanks. I live in this bath now.
    lulu: Right. I'm going in the group now. You never saw this bath.
  call e02_bc_dov dov audio free: Dov has something to say
    + after e02_dov_rings
    dov: It's Dov.
    dov: On a boat, if a man's hiding something, you ask yourself who it's keeping dry.
    ? He seems to have finished.
      * know: Dov, what do you know?
        ~ set dov_hint
        dov: I know soup for seven doesn't take eight bowls.
      * thanks: Thanks. I think.
        dov: Aye.
    dov: That's more than I've said all month.

window during_ep03
  call e03_bc_bex bex video free: Bex wants to hit something
    + after e03_bex_rings
    bex: Don't talk. I need to say it to a face, and yours is the only one I can't see.
    bex: I take people's sofas for a living. I always know when I'm being played. Always.
    bex: And I stood there and held the torch for him.
    ? She has run out of breath.
      * both: He played us both. So we play him.
        ~ set bex_pact
        bex: Good. Yes. That's a better feeling. Keep that one coming.
      * sorry: I'm the one who found the room.
        bex: You are. Be sorry on Sunday. I need you tonight.
    bex: Get some sleep. That's not concern. It's maintenance.
  call e03_bc_joss joss audio: Joss has nothing funny
    + after e03_joss_rings
    joss: Hey. Didn't think you'd pick up. I've got nothing funny, is that all right?
    joss: I did a wedding once where I played the wrong first dance. The ex's song.
    joss: I knew after two bars. And I just stood there and let it play, all four minutes.
    joss: Because stopping it meant everyone would turn round and look at me.
    joss: Don't know why I thought of that. See you on the telly, mate.

# Heard after any of the endings.
window after_ep03
  call e03_bc_hattie hattie audio free: Hattie needs a measurement
    hattie: It's only Hattie. I saw your little light was on, and I thought, that child is still up.
    hattie: I have knitted a hat for everybody else, and I find I don't know the size of your head.
    hattie: I don't know anything about you, really. And you saw so much of us.
    ? Her needles have stopped.
      * sofa: There isn't much. A sofa and a phone. I notice things.
        hattie: Then come and notice a roast dinner. Sunday, one o'clock. Bring nothing.
      * right: Did I choose right, Hattie?
        hattie: I don't know, dear. She's alive to argue about it. In theatre we called that a good day.
    hattie: I shall guess at the head. Now switch that thing off. Hattie, kiss.
