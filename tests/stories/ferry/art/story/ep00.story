# A car has gone missing on the night ferry. Wren, who works the deck, asks the player for help.

artefact fy_lock
  kind = puzzle | puzzle = fy_pz_lock | name: DECK_OFFICE | title: The deck office keypad | sub: Four digits
artefact fy_manifest
  kind = doc | name: MANIFEST_2310 | title: The car manifest | sub: Signed at boarding

puzzle fy_pz_lock
  kind = game | artefact = fy_lock | game = codebreaker | ok_key: The door clicks. The manifest is on the desk.
  game_data
    code = [2, 3, 1, 0]

== boarding
@dm_wren 23:10
wren: Sorry, strange hour. You said you were good with puzzles.
wren: We loaded {cars} cars tonight. There are eleven on the deck now.
... wren/1.5
wren: I am going to ring you. Easier than typing.
call wren audio
?
  * accept: Answer
    wren: Thanks. The office is locked and the manifest is inside.
    wren: Oskar has the code, but he is asleep in the crew cabin.
  * decline: Decline
    @dm_wren
    system: Missed call from Wren
@dm_wren
wren: I will try the keypad. Tell me what it says back.
solve fy_pz_lock fy_manifest: Open the deck office
@dm_wren
wren: You did it. The manifest says twelve.
~ cars = 11
== deck
@deck 23:40
system: Wren added you to Car Deck
oskar: Who opened my office?
? Oskar wants to know.
  * own: It was me. Twelve went on, {cars} are here.
    oskar: Then someone drove off in the middle of the sea.
  * press suspect: Why lock the manifest away?
    ~ set pressed
    oskar: Because people keep asking me questions.
if flag pressed
  wren: He's hiding something.
else
  wren: Let's count again at the ramp.
end: NIGHT CROSSING | {cars} cars came ashore.
