# Episode 2, Room Nine. Night 22.

artefact e02_poll
  kind = still | media = e01_checkout_poster | name: POLL_D11_EXIT | title: The quitter | sub: For the finale's poll
artefact e02_lock
  kind = puzzle | puzzle = e02_pz_lock | name: MIRROR_MAGLOCK | title: The mirror's lock | sub: Behind the skirting board
  poster = e02_lock_poster
artefact e02_fuses
  kind = puzzle | puzzle = e02_pz_fuses | name: PASSAGE_BREAKERS | title: The fuse board | sub: Somebody killed the lights
  poster = e02_fuses_poster
artefact e02_stairs
  kind = still | media = e02_stairs | name: IMG_0001 | title: The iron stair | sub: Behind the mirror
artefact e02_shelf
  kind = still | media = e02_shelf | name: IMG_0002 | title: Shelf S1 | sub: The tape archive
artefact e02_index
  kind = puzzle | puzzle = e02_pz_index | name: S1_INDEX · 1 WIPED | title: The archive's index | sub: Shelf S1
  poster = e02_index_poster
artefact e02_danny
  kind = clip | media = e02_danny | poster = e02_danny_poster | dur = 0:08 | name: S1_AIRED_DANNY
  title: Danny Marsh, as aired | sub: Season one | meta: As aired
artefact e02_lobby
  kind = clip | media = e02_seq_cam01 | poster = e02_seq_cam01_poster | dur = 0:08 | name: CAM01_D11_0312
  title: The lobby, uncropped | sub: CAM 01, 03:12 | meta: Never aired
artefact e02_pile
  kind = puzzle | puzzle = e02_pz_pile | name: LULU_SHOEBOX | title: Lulu's shoebox | sub: Three weeks of photos, unsorted
  poster = e02_alibi_lulu
artefact e02_alibis
  kind = stills | puzzle = e02_pz_alibis | media = e02_alibi_joss | poster = e02_alibi_tam | name: ALIBIS_D11
  title: Six alibis | sub: Night 11, 02:20 to 03:30
artefact e02_kitchen
  kind = stills | puzzle = e02_pz_hatch | media = e02_hatch_0 | poster = e02_hatch_0 | name: CAM02_D20_0410
  title: The kitchen, 04:10 | sub: Nine stills from CAM 02
artefact e02_wager
  kind = puzzle | puzzle = e02_pz_wager | name: GAMES_ROOM | title: Dov's terms | sub: Four in a row
  poster = e02_wager_poster
artefact e02_plans
  kind = stills | puzzle = e02_pz_plans | media = e02_plan_1931 | poster = e02_plan_show | name: HALCYON_PLANS
  title: Two plans of the hotel | sub: The show's, and 1931
artefact e02_promo
  kind = clip | media = e02_promo | poster = e02_promo_poster | dur = 0:12 | name: PROMO_D22_FINALE
  title: The ninth guest | sub: Trailer for the finale | meta: Trailer
artefact e02_joss_mirror
  kind = still | media = e02_joss_mirror | name: IMG_2041 | title: Joss's wave | sub: Glove off, in the bathroom mirror
artefact e02_room9
  kind = still | media = e02_room9 | name: IMG_0009 | title: Room 9 | sub: Night 22, 02:20

puzzle e02_pz_lock
  kind = game | artefact = e02_lock | game = wires | ok_key: A clunk. The mirror drifts open by an inch.
  game_data
    plugs: LOCK + · LOCK − · SENSOR · RELEASE
    sockets: FRONT DESK · FRONT DESK · FRONT DESK · FRONT DESK
puzzle e02_pz_fuses
  kind = game | artefact = e02_fuses | game = lightsout | ok_key: The bulbs come on, going down. The master switch is by the top door, on the bedroom side.
  game_data
    size = 3 | presses = 5
    cells: STEP 1 · STEP 2 · STEP 3 · STEP 4 · STEP 5 · STEP 6 · STEP 7 · STEP 8 · STEP 9
puzzle e02_pz_index
  kind = game | artefact = e02_index | game = numbergrid
  ok_key: The index takes it. Drive 109: “D. MARSH, RAW”, season one.
  game_data
    rows = [101, 105, 109, 102, 106, 110, 104, 108, 112] | hole = 2
puzzle e02_pz_pile
  kind = game | artefact = e02_pile | game = memory | ok_key: Sorted. Everything from night 11 is in one pile.
  game_data
    photos = [e02_alibi_joss, e02_alibi_lulu, e02_alibi_tam, e02_alibi_bex, e02_alibi_dov]
puzzle e02_pz_wager
  kind = game | artefact = e02_wager | game = fourinarow | ok_key: Dov looks at the board for a long time.
  game_data
    opening = [.RYRYYR, ..YY.R., ...R...]

puzzle e02_pz_alibis
  kind = timeline | artefact = e02_alibis | camera: NIGHT 11 | burned_in = true | cards = true | mode = timeline
  ok_key: At 03:05 the kitchen was dark and empty. Hattie made no cocoa.
  frames
    - media = e02_alibi_joss | tc = 02:30 | verdict = joss
    - media = e02_alibi_hattie | tc = 03:05 | verdict = ok
  fail
    joss: The ballroom camera agrees, for 02:30. It says nothing about later, but that is not a lie.
    lulu: No camera says otherwise.
    tam: Awake, and saying very little about it. But he was where he says.
    bex: The gym door agrees with her.
    dov: He claims nothing, so nothing contradicts him.
  mode_data
    guide = alibis | range = [02:20, 03:30] | band = [02:20, 03:30]
    boxes
      - id = none | side = right | label: NO TIME
    cards
      - id = joss | img = e02_alibi_joss | t = 02:30 | verdict = joss | who: Joss · ballroom
      - id = lulu | img = e02_alibi_lulu | t = 02:45 | verdict = lulu | who: Lulu · her room
      - id = tam | img = e02_alibi_tam | t = 02:55 | verdict = tam | who: Tam · in bed
      - id = hattie | img = e02_alibi_hattie | t = 03:05 | verdict = ok | who: Hattie · kitchen
      - id = bex | img = e02_alibi_bex | t = 03:20 | verdict = bex | who: Bex · gym
      - id = dov | img = e02_alibi_dov | box = none | verdict = dov | who: Dov · asleep
    ticks
      - t = 02:30 | text: CAM 03, ballroom. One man, packing up.
      - t = 02:41 | text: CAM 04. Nell goes through the mirror.
      - t = 03:05 | text: CAM 02, kitchen. Dark and empty since one.
      - t = 03:20 | text: Gym. The treadmill has run for an hour.

puzzle e02_pz_hatch
  kind = frames | artefact = e02_kitchen | camera: CAM 02 · DAY 20 | burned_in = true | mode = jog | lav = e02_hatch_lav
  ok_key: A red bead bracelet. Nell is taking her meals through the wall.
  frames
    - media = e02_hatch_0 | tc = 04:10:00 | lav_t = 0 | verdict = shut
    - media = e02_hatch_1 | tc = 04:10:04 | lav_t = 1.5 | verdict = shut
    - media = e02_hatch_2 | tc = 04:10:08 | lav_t = 3 | verdict = light
    - media = e02_hatch_3 | tc = 04:10:12 | lav_t = 4.5 | verdict = open
    - media = e02_hatch_4 | tc = 04:10:16 | lav_t = 6 | verdict = ok
    - media = e02_hatch_5 | tc = 04:10:20 | lav_t = 7.5 | verdict = gone
    - media = e02_hatch_6 | tc = 04:10:24 | lav_t = 9 | verdict = gone
    - media = e02_hatch_7 | tc = 04:10:28 | lav_t = 10.5 | verdict = gone
    - media = e02_hatch_8 | tc = 04:10:32 | lav_t = 12 | verdict = gone
  fail
    shut: A tray, waiting.
    light: There is a light behind the shutter. Keep going.
    open: It's opening, but you can't see who.
    gone: The tray has gone. Turn back.
  mode_data
    guide = hatch | door = $hatch

puzzle e02_pz_plans
  kind = plan | artefact = e02_plans | camera: FIRST FLOOR | burned_in = true | cards = true | mode = overlay
  targets = [room, hoist, stair]
  ok_key: A ninth bedroom, with its own hoist. It shares a wall with Hattie's wardrobe.
  frames
    - media = e02_plan_show | tc = 1931 | verdict = room
    - media = e02_plan_show | tc = 1931 | verdict = hoist
    - media = e02_plan_show | tc = 1931 | verdict = stair
  fail
    room: The show's plan says solid wall. In 1931 it was a bedroom.
    hoist: A luggage hoist: cellar, kitchen, first floor.
    stair: A spiral stair, up to the old lantern.
    mirror: The mirror is on both plans. You know about that one.
    same: The same on both.
  mode_data
    guide = plans | base = e02_plan_show | top = e02_plan_1931 | top_xform = [0, 0, 1]
    spots
      - id = room | rect = $plan.room | label = ui.clue.room
      - id = hoist | rect = $plan.hoist | label = ui.clue.hoist
      - id = stair | rect = $plan.stair | label = ui.clue.stair
      - id = mirror | rect = $plan.mirror

== open
@grp 23:14
system: Night 22
  + id e02_lulu_rings
... 5
lulu: nell's alive in a room somewhere in this building and i've had to SMILE all day
lulu: six hours of a trust falls task. TODAY. with THESE people
joss: i caught you
lulu: you caught me suspiciously
tam: I watched everyone at dinner to see who took extra food
tam: Everyone took extra food (to see who was watching)
caspar: I have eleven bread rolls in my gilet and no exit strategy.
bex: Couchcop. You there.
?
  * here: Here. I called in sick to watch seven people eat bread.
    joss: living the dream
  * worried trust: Here. Is everyone all right?
    ~ trust 1 tam
    ! Nobody has asked Tam that since day 4.
    tam: No, but thank you
  * soap suspect: Here. Odd question: who uses pink hospital soap?
    + when flag lulu_lens
    ~ suspicion 1 hattie
    ~ trust 1 lulu
    ! Lulu sees that you remembered.
    hattie: It is in all the bathrooms, dear. Hattie x
    tam: (it isn't)
tam: I've written it out, to stop it going round
tam: 1. Nell went through the mirror at 02:41 and the show faked her leaving
tam: 2. Gideon can't find her, and she has something of his
tam: 3. One of us is hiding her. 4. One of us works for him
tam: 5. I'd like to be sick
if flag eager
  bex: You said find the room. So tonight we go where she went. I've got a tyre iron.
else
  bex: You said carefully. So tonight we go where she went, and I've left the tyre iron in my room.
hattie: I shall not be coming. I think it is a very bad idea, and my knees were not made for walls. Hattie x
bex: If I'm going into a wall on your say-so I want to know what to call you.
?
  * name trust unsaid: Tell them your name
    + when has_name
    ~ name_on = 1
    ~ trust 1 bex
    you: Call me {player}.
    bex: {player}. Right.
    joss: i'll miss the old one but it suits you
  * nick: The nickname's grown on me.
    ~ trust 1 joss
    ! Joss is absurdly pleased.
    joss: first thing i've ever named that lived
unknown: Good evening, all. The guards have their supper at half past. CAM 04 will be showing a loop for forty minutes.
unknown: Viewer 83, do your ratings as usual. A gap would be noticed.
@viewer 23:19
viewer sends e02_poll: ZV VIEWER · ZERO VACANCY · NELL · D11 · 03:12 · “THE QUITTER” · One question for the finale's poll.
? How much do you miss Nell?
  * one: ★
    ~ set poll_low
  * two: ★★
    ~ set poll_low
  * three: ★★★
  * four: ★★★★
    ~ set poll_high
  * five: ★★★★★
    ~ set poll_high
viewer: Thank you! You are now in our top 1% most engaged viewers.

== mirror
@grp 23:31
bex: At the mirror. Me, Tam, Joss. Lulu's lookout.
lulu: if anyone comes i'll have a breakdown at them
caspar: I'm holding the fort.
dov: He's in the airing cupboard.
bex: It won't open. She just pushed it.
tam: They've fitted a magnetic lock since. It's new, there's sawdust
tam: I've got the cover off. The plugs are all labelled, but my hands are shaking too much to hold one
bex: Couchcop. Wires.
solve e02_pz_lock: Rewire the mirror's lock
@grp 23:38
you: Try it now.
bex: We're in.
tam: Every wire on that lock runs to the front desk (the desk that told her there was nothing behind the mirror)
  + id e02_mirror_desk
tam: It's pitch black. It smells of coffee and cough sweets (so somebody really was coughing behind her mirror)
tam: You can see into every bedroom (Caspar, why do you have a vision board of just yourself)
joss: or, and hear me out. we go to bed and live
?
  * tease: Scared of a cupboard, Joss?
    joss: yes. famously. it's in my intro video
  * kind protect: You don't have to go in, Joss.
    ~ trust 1 joss
    ! Joss goes quiet for a moment.
    ... joss/2 1
    joss: no. i think i do actually
bex: Can't see my feet. Going forward.
joss: bex stop
joss: lights first. i've seen films
... 1.5
bex: Fine. There's a fuse board. A switch for every step, and some of them thrown.
tam: Every switch flips its neighbours. Who wires a building like this
? The board will take a while.
  + id e02_mirror_fuse_c
  * wait silent unsaid: Lights first
    solve e02_pz_fuses: Get the lights back on
    @grp 23:44
    you: That should be all of them.
  * torch: Phone torches. She's waited long enough.
    ~ suspicion 1 bex
    ! Bex goes, because you said so. She will remember who said so.
    bex: Torch on. I can see about a foot of anything.
      + id e02_mirror_torch_1
    bex: Floor. Floor. No floor
      + id e02_mirror_torch_2
    tam: There's a switch by this door. On our side. I'm pressing it
      + id e02_mirror_torch_3
... bex/2 2
bex sends e02_stairs: The iron stair
bex: I was one step from the top of that.
lulu: BEX
tam: Iron stairs. Nine of them, down onto tiles. No rail
bex: Good shout, Joss.
joss: cowardice saves lives
bex: There's a sock at the bottom. White.
bex: And a stain. Nobody's even tried to clean it up.
  + note: Behind the mirror: an iron stair, blood at its foot, and a bolt on the bedroom side of the door at the top.
tam: There's a second door up here, at the top of the stairs. With a bolt
tam: The bolt's on our side
tam: So's the light switch. Whoever put her lights out was standing where I am
  + id e02_mirror_switch
bex: So she's climbing back up. Somebody puts the lights out and shuts it in her face.
bex: Somebody from the bedrooms.
... tam/2 1 tam/2 1
tam: I should have
system unsent: Tam unsent a message
?
  * gentle protect: Tam. Whatever it is, you can say it.
    ~ trust 2 tam
    ! Tam starts typing, and does not stop.
  * gull trust: It wasn't a gull, was it, Tam?
    + when flag tam_told
    ~ trust 2 tam
    ! Tam is almost relieved.
  * hard suspect: Tam, you're two doors from that mirror. What did you hear?
    ~ suspicion 1 tam
    ! Tam goes offline for a moment, and comes back.
tam: I heard it
if flag asked_before_three
  + id e02_mirror_before_if
  tam: You asked me last night what happened before three. This did
    + id e02_mirror_before_1
tam: Seven minutes to three. I looked at the clock. A bolt, and a woman saying “wait”, and then the noise
tam: And I thought, if it's a task I'll look stupid. And I put my pillow over my head
  + note: Tam heard the bolt and the fall at 02:53.
tam: No brackets. That's what I did
... 2
lulu: you HEARD her
lulu: you heard her fall down the stairs and you had BREAKFAST
tam: They showed us the clip. I thought, oh good, it was nothing
lulu: you took her PILLOW
tam: I know
caspar: Can I point out that we only have Tam's word for which side of the door he was on.
if suspicion.tam >= 2
  tam: Couchcop's thought so since last night. Go on, say it
  you: I've wondered.
  tam: Right. Well. At least that's out
else
  you: He didn't have to tell us at all, Caspar.
  tam: Thank you
bex: I called her a snake. Caspar sold her for two grand. Get in the queue, Tam.
bex: And get down these stairs.
joss: someone should hold the door. i'll do it, i'm no good with blood. feel a bit sick

== archive
@grp 23:55
bex: Cellar. It's all drives. Every season.
tam: There's an index terminal by the shelves. It lists the raw tapes, and whose they are
tam: Except one number's been wiped. Somebody didn't want anyone asking which drive went
tam: It rebuilds the entry if you give it the number. I can do it, I just can't do it while crying
solve e02_pz_index: Put the wiped number back
@grp 23:58
you: 109.
tam: Nobody ever signed it out
bex sends e02_shelf: Shelf S1
bex: Shelf S1. They run 101 to 112, and 109 is a hole in the dust.
if NOT flag note_shared
  lulu: S1!!! that's what's on her phone
  bex: On her what.
  lulu: nothing. my bra. carry on
? What else did she do down here?
  * phone: She rang someone. That phone's off its hook.
    bex: Left hanging. Nobody puts a phone down like that.
      + id e02_archive_phone_1
  * boxes: She hid in those boxes.
    ~ suspicion 1 bex
    ! Bex does not like being sent the wrong way.
    bex: Empty, and taped shut. Look right of the shelf. The phone's off its hook.
      + id e02_archive_boxes_1
  * tapes: She took a reel off the top shelf as well.
    ~ suspicion 1 bex
    ! Bex does not like being sent the wrong way.
    bex: Nobody's touched those in years. Look right of the shelf. The phone's off its hook.
      + id e02_archive_tapes_1
tam: It only rings the front desk. Whoever answered knew she was down here, and hurt
bex: So she rang for help, and none came.
dov: And?
bex: And there's a sock, Dov.
tam: What they aired of him is still on the server. If you can stand to watch it
tam sends e02_danny: Danny Marsh, as aired
@grp
lulu: DANNY MARSH
lulu: season one. the LIFEGUARD. that girl nearly drowned in the pool task and he went in the booth and said “she deserved it”
lulu: i had it on a MUG
caspar: We used him in a seminar. On how to destroy a brand in three words.
?
  * cut: I remember that clip. There's a jump in it, just before “she”.
    ~ trust 1 lulu
    lulu: of COURSE you remember the jump
  * guilty: I rated that clip. I gave it five stars.
    ~ trust 1 bex
    ~ set confessed
    ! Bex respects an admission.
    bex: Queue's getting long.
lulu: nell had a brother. half brother. different name
lulu: she said he doesn't go out. she does his shopping on sundays and leaves it on the step
lulu: D with a heart 💔
  + note: Danny Marsh, season one's villain, is Nell's brother. She took drive 109, his uncut tape.
tam: He's always said he never said it. If they cut him like they cut her goodbye, the raw tape proves it
tam: She got herself cast on the show that did it. To steal the original
bex: That's the something of Gideon's.
lulu: i drank out of that mug in FRONT of her. i brought it with me
lulu: she washed it up once
unknown: Is the drive anywhere down there? Do look behind things.
bex: No.
unknown: Pity. Lovely work on the index, though.
unknown: Your loop ends in four minutes. Go up. I have something for you about the coat.

== edit
@grp 00:06
tam: We're out. I've put the mirror back. I've apologised to it
lulu: can i ask something selfish
lulu: if they did that to danny with three words
lulu: what have they done to US. couchcop you've seen it. what am i on the telly
caspar: I'd also value a 360.
bex: Don't answer that.
lulu: answer it
?
  * truth trust: They play a tuba when you walk in. They cut every clever thing you say.
    ~ trust 2 lulu
    ! It hurts, and Lulu is glad that you did not lie.
    ... lulu/1 2.5 lulu/1
    lulu: a TUBA
    lulu: i explained compound interest to caspar for an HOUR
    caspar: She did. It was devastating.
    lulu: ok. good. let them think tuba
  * kind protect: People love you, Lulu.
    ~ suspicion 1 lulu
    ! Lulu notices everything, including that.
    lulu: that's not what i asked
    lulu: it's a tuba isn't it. i can feel a tuba
    bex: Told you not to answer.
tam: What about me
you: You're mostly reaction shots. They use the same gulp about twice a week.
tam: I only remember gulping once
bex: I'm the angry one. Don't bother.
if flag asked_bex_why
  + id e02_edit_why_if
  bex: They never show why. You're the only one who's asked.
    + id e02_edit_why_1
dov: Me?
you: You've been voted the nation's husband.
dov: Hm.
caspar: And Joss?
you: Joss is the nice one. Caspar, you're the one people watch to feel better.
caspar: Better how?
lulu: they didn't show joss throwing the melon at the swan??
you: What melon?
  + note: The show makes everybody look worse than they are. It left out Joss and the melon.
joss: and the nation need never know
caspar: Sorry, better how?

== coat
@grp 00:14
unknown sends e02_lobby: The lobby, uncropped
unknown: The lobby at 03:12, before it was cropped for broadcast.
bex: At 03:12 she was at the bottom of those stairs. So who's that.
?
  * hand: No bracelet, no plait. And there's a dark mark on the back of the right hand.
    ~ trust 1 lulu
    lulu: i SAW that. bruise? ink? it's too blurry, i could scream
  * case: That suitcase is empty. It bounces on the step.
    tam: So it's pure theatre. One walk, for one camera
    lulu: and look at the HAND. there's a mark on it. it's too blurry, i could scream
tam: About Nell's height. That's everyone but Dov
  + note: Somebody else wore the yellow coat. There is a dark mark on the back of their right hand.
dov: Cleared.
caspar: I'm five eleven.
lulu: babe
caspar: In the shoes.
joss: could be crew? there's forty of them
bex: Crew go back to the mainland at night. It's Gideon, two guards and whoever does the logs.
tam: So Unknown does the logs
unknown: I couldn't possibly say.
bex: Gideon's held the cards in every episode since season one. I've seen the backs of both his hands a hundred times. Nothing.
  + id e02_coat_gideon
unknown: And whoever does the logs was typing at 03:12. The log keeps every keystroke. Look closer to home.
  + id e02_coat_logger
bex: And the guards are Dov's size. So. One of us bolted that door and wore her coat. One of us has her in a room.
tam: Possibly the same one
bex: Right hands. Everybody. Show Lulu.
lulu: bex clean. caspar fake tan. hattie's stuck hers round her door. back of it's clean
lulu: tam what is THAT
tam: Biro. I do sums on it. It's different every day
lulu: and you've bitten your nails to nothing since day 12. i notice, tam
  + id e02_coat_nails
caspar: Convenient.
bex: Joss. Gloves.
joss: mate it's eczema, it's grim. can i just send lulu a picture. only lulu
... 2
lulu sends e02_joss_mirror: Joss's wave
  + id e02_coat_wave
lulu: ok he's sent one. waving in the bathroom mirror, glove off. right hand. nothing on it
  + note: Lulu checked right hands. Tam writes on his. Joss sent her a picture from the bathroom mirror: no mark.
lulu: it's honestly not that bad babe
? A clean right hand, waved at a mirror.
  + id e02_coat_mirror_c
  * mirror: Lulu, look at that picture again.
    + note: You asked Lulu to look at Joss's picture again.
    lulu: looking. what am i looking at
      + id e02_coat_mirror_look
    ? What in Joss's picture?
      + id e02_coat_mirror_pick
      * cuff: The cuff.
        + note: You pointed Lulu at the cuff in Joss's picture. It was only a jumper.
        lulu: it's a jumper. that's not evidence babe that's laundry
          + id e02_coat_mirror_cuff_1
      * nails: His nails.
        + note: You pointed Lulu at Joss's nails in the picture. They were clean.
        lulu: clean. cleaner than mine. thanks for that
          + id e02_coat_mirror_nails_1
      * glass suspect: The glass round it. He took it in the mirror.
        ~ suspicion 1 joss
        ~ set saw_mirror
        ! Joss stops typing, for a long time.
        + note: You said that Joss's picture was taken in a mirror, so the clean hand is his left.
        you: In a mirror the hand that looks like his right is his left.
          + id e02_coat_mirror_said
        ... joss/2 2
          + id e02_coat_mirror_1
        joss: mate it's a selfie. phones flip it back. everyone knows that
          + id e02_coat_mirror_2
        lulu: do they?? mine doesn't. i can't tell now. i HATE this
          + id e02_coat_mirror_3
        joss: not doing the other one. the cream's just gone on
          + id e02_coat_mirror_4
      * never silent unsaid: Never mind
        + note: You let Joss's picture go.
        lulu: ok. it's a hand. i've looked at it so long it's not even a hand any more
          + id e02_coat_mirror_never_1
  * fine: It's clean. Leave him be.
    ~ trust 1 joss
    + note: You let Joss's mirror picture stand as a clean right hand.
    ! Joss sends a thumbs-up, and nothing else.
    joss: ta mate
      + id e02_coat_fine_1
bex: So it's something that washes off.
tam: Please stop looking at me
caspar: Changing the subject. While I was holding the airing cupboard I found a clipboard under the towels.
caspar: It's the running order for tomorrow's finale.
bex: And you're telling us now.
caspar: I was looking for my name. Item 6, safe. Item 7, confetti. Item 8 just says “NINTH GUEST, if ready”.
  + note: The finale's running order has an item called “NINTH GUEST, if ready”.
lulu: there's only ever been eight
tam: Nell coming back would still be eight
joss: celebrity maybe. they get a weatherman in sometimes
caspar: It's been added in pen. It's dated yesterday.
?
  * ask suspect: Unknown, you work there. Who's the ninth guest?
    ~ suspicion 1 unknown
    ... unknown/2 1
    unknown: Above my pay grade, I'm afraid. Somebody marvellous, I expect.
    unknown: Shall we stay on the coat?
  * later: One mystery at a time. The coat.
    ~ trust 1 unknown
    unknown: Quite right.
    tam: (yesterday is when this group started) (probably nothing)
bex: Everybody proves where they were. Half two till half three.
caspar: How? It was eleven days ago.
... lulu/2 1
lulu: so you know how we have to hand in all our photos every night
lulu: i take two of everything
lulu: they're in a shoebox. they're NOT in order. couchcop help
solve e02_pz_pile: Sort Lulu's photos
@grp 00:27
you: Done. That's everything from night 11.
joss: that's me packing up the decks. look at him. so young
bex: I was on the treadmill. I'd just called someone a snake, I wasn't going to sleep.
tam: You have my clock. You know what I was doing
if flag shamed_caspar
  caspar: I was being sick in a plant pot, on camera. It was episode twelve. Enjoy that too.
else
  caspar: I'm exempt. I was being sick in a plant pot, live, for most of episode twelve.
lulu: dov i've got you asleep. don't ask why i was in there
dov: Wasn't going to.
  + id e02_dov_rings
bex: Hattie.
... hattie/3 1
hattie: I could not sleep, so I went down to the kitchen and made cocoa. It is in my diary. I have sent a picture of the page. Hattie x
unknown: And I've added what the cameras logged. Over to you, Viewer 83.
solve e02_pz_alibis: Find the false alibi

== liar
@dm_bex 00:41
system: Night 22
bex: You've gone quiet. That means you've got one.
you: Hattie. The kitchen was dark all night.
  + note: Hattie lied. She was not in the kitchen at 03:05.
... bex/1 2 bex/1.5
if suspicion.hattie >= 2
  bex: You've been on at her since last night. I thought you were being a bully.
bex: She knitted me a hat.
bex: Thirty-five years a nurse. She'd know how to keep somebody quiet in a bed.
bex: And Lulu says somebody's been taking the paracetamol. All of it.
  + id e02_liar_paracetamol
bex: And Lulu's been back through her photos. Hattie's had a plaster on her palm since day 11. Lulu says it's a rope burn.
  + id e02_liar_rope
bex: Nell fell down nine iron steps onto tiles and she's not seen a doctor. Every hour we're polite is an hour.
bex: I want to do it in the group. Now, before she's got a story.
? She is sixty-one, and she lied.
  * expose suspect: Do it. Nell may not have time for us to be polite.
    ~ suspicion 2 hattie
    ~ trust 1 bex
    ~ set exposed_hattie
    ! Hattie is about to lose every friend she has.
    + note: You let Bex accuse Hattie in front of everyone.
    @grp 00:44
    bex: Hattie. What kind of cocoa do you make in the dark.
    hattie: I beg your pardon? Hattie x
    bex: Kitchen was empty. Where were you.
    lulu: hattie no
    lulu: that plaster's a ROPE burn. and all the paracetamol's gone. oh my god
    caspar: It's always the one with the cardigan.
    tam: I have a cardigan
    hattie: I have nothing to say in this room. Hattie x
    bex: Did you shut that door on her.
    ... hattie/3 1
    hattie: What a wicked thing to ask.
    system: Hattie left the group
    lulu: she didn't do the x
    dov: Badly done.
    unknown: But useful. Room 7, then. I'll pull everything she's been near.
  * shield protect: Not in the group. If she's the one who brought the cake, you'd be telling the plant.
    ~ trust 2 hattie
    ~ set shielded_hattie
    ! Hattie keeps her secret for one more hour.
    + note: You kept Hattie's lie out of the group.
    bex: You don't know that.
    bex: One hour. Then I take her door off. I've got the tools.
    @grp 00:44
    caspar: Do we have a result?
    you: Nothing certain yet.
    lulu: ugh
    unknown: No? I'd have said the kitchen was rather clear.
    unknown: Never mind. I'll pull some more from CAM 02, on a hunch.
    ... 1.5
    tam: How did Unknown know it was the kitchen
    unknown: I supplied the logs, Tam.
    tam: Right. Yes. Sorry
@dm_unknown 00:52
system: Night 22
if suspicion.unknown > trust.unknown
  unknown: I know you don't care for me, Viewer 83. You needn't. Only look.
else
  unknown: You've been so decent to me. I wish I had something nicer to send you.
unknown: Night 20. There's a tray left out in the kitchen, and nobody ever comes in for it.
unknown: And yet in the morning, no tray. I've watched it nine times. I must be blinking.
?
  * ok trust: Send it over.
    ~ trust 1 unknown
    unknown: What would I do without you?
  * doubt suspect: You've had this for two days. Why do you need me?
    ~ suspicion 1 unknown
    ~ set doubts_unknown
    unknown: Because I look at pictures and see what I can use. You look and see what's there.
    unknown: It's much rarer than you think.
solve e02_pz_hatch: See who takes the tray

== hatch
@dm_lulu 01:01
system: Night 22
if trust.lulu - suspicion.lulu >= 4
  lulu: whatever you just found, tell me. you always tell me the truth, it's disgusting
else
  lulu: you've found something. you don't have to tell me. i know i'm not the one people tell
? Lulu wants to know what you found.
  + id e02_hatch_tell_c
  * tell unsaid: Tell her about the hatch.
    ~ set told_lulu_hatch
  * keep silent unsaid: Keep it off her phone. Take it to Bex.
    lulu: oh. ok
      + id e02_hatch_keep_0
    @dm_bex 01:02
    you: There's a hatch in the kitchen wall. On night 20 a hand came out of it. Red beads.
      + id e02_hatch_keep_1
      + note: Nell's food goes through a hatch in the kitchen wall.
    bex: The little door by the toaster. They told us it was decorative.
      + id e02_hatch_keep_2
    bex: I'm in the kitchen. It's a tiny lift on a rope, and it goes up into the wall. The dead bit past Hattie's.
      + id e02_hatch_keep_3
    bex: We need a plan of this place. An old one. There was one framed in the games room till last week.
      + id e02_hatch_keep_4
    bex: I'll have Lulu ask after it. She won't know why, so she can't let it slip.
      + id e02_hatch_keep_5
    @dm_lulu 01:05
    lulu: bex says i'm to find the old map and not ask why. fine. rude but fine
      + id e02_hatch_keep_6
if flag told_lulu_hatch
  + id e02_hatch_tell_if
  you: There's a hatch in the kitchen wall. On night 20 a hand came out of it. Red beads.
    + note: Nell's food goes through a hatch in the kitchen wall.
  lulu: I MADE HER THAT BRACELET
  lulu: the little door by the toaster?? they told us that was decorative
  lulu: ok i'm in the kitchen. it's a tiny lift. with a ROPE. you could just about fold a person in it
  lulu: someone sends it down for her dinner like a little ghost. it goes up. but up from here is just wall. it's the dead bit past hattie's
  ?
    * map: We need a plan of the building. An old one.
      lulu: there WAS one. framed. in the games room. it vanished like a week ago
    * climb: Could you fit in it?
      lulu: i have NAILS
      lulu: wait. there was an old map in the games room. it vanished like a week ago
lulu: there's a clean rectangle on the wall. really high up. like you'd need a ladder
lulu: or to be dov
@grp 01:08
lulu: dov. where's the map
dov: Which.
lulu: DOV
dov: Under my mattress.
bex: Why.
dov: Firm.
bex: Hand it over.
dov: No.
tam: He's got the four in a row out, halfway through a game. I think it's how he has conversations
dov: Sofa person. Beat me and it's yours.
dov: Want to see if you think ahead.
?
  * play: You're on.
    dov: Hm.
  * bowls trust: Eight bowls, Dov. You've known for a week, haven't you?
    + when flag dov_hint
    ~ trust 2 dov
    ! Dov wishes that you had not said that here.
    dov: Play.
  * why: Why don't you want us to have it?
    ~ trust 1 dov
    dov: Net doesn't care who's hauling.
    caspar: Is that from a book? Can I use it?
solve e02_pz_wager: Beat Dov at four in a row
@grp 01:17
you: Four. Sorry, Dov.
dov: Fair.
if flag first_time_e02_pz_wager
  + id e02_wager_clean_if
  ~ trust 1 dov
    + id e02_wager_clean_trust
  dov: You think three moves ahead.
  dov: Three gets you the room.
  dov: Four's who comes in behind you.
else
  dov: Lost to me first. Then learned.
    + id e02_wager_lost_1
  dov: Map's under there. Don't look only where you're going.
    + id e02_wager_lost_2
bex: If you know something, Dov, say it.
dov: Just did.
bex: And you took nine minutes over one game. I've seen you finish one in two.
  + id e02_wager_slow_1
dov: Kettle.
  + id e02_wager_slow_2
  + note: Dov hid the old plan and made the game last. He is keeping somebody from being found.
dov: Going for a walk.
joss: it's one in the morning. on an island
lulu: does anyone else feel like we're doing something bad
bex: She's hurt and she's shut in somewhere. We're finding her. That's not bad.
lulu: i know. i just feel it
tam: I've photographed it and lined it up with the fire plan on my door. They should be identical
if flag doubts_unknown OR suspicion.unknown >= 2
  + id e02_wager_early_if
  ? Tam's photo is about to open on Unknown's server.
    + id e02_wager_early_c
    * warn trust: Warn Bex first: Unknown sees everything I open.
      ~ set named_gideon
      ~ set warned_early
      ~ trust 1 bex
      ! Bex reads it twice, and stops asking Dov things in the group.
      + note: You warned Bex that Unknown sees everything you open, before you opened the plans.
      @dm_bex 01:19
        + id e02_wager_early_at
      you: Before I open that plan: everything I open goes through Unknown, and I've stopped believing Unknown is on our side.
        + id e02_wager_early_1
      bex: Then whatever's on it, we don't say it in there.
        + id e02_wager_early_2
      bex: I'll find Dov. He's on a walk, isn't he.
        + id e02_wager_early_3
    * open silent unsaid: Open it and say nothing
      + note: You opened the plans without a word about Unknown.
solve e02_pz_plans: Compare the two plans

== nine
@dm_hattie 01:29
system: Night 22
hattie: Dov tells me you have the map. Please do not say anything in that group until you have heard me.
you: There's a Room 9. Behind your wardrobe.
  + note: Room 9 is walled up behind Hattie's wardrobe. The 1931 plan also shows a hoist, and a stair to the tower.
hattie: I made the bed in it every morning for a summer when I was eighteen. I am going to telephone. I cannot type this fast, and there is no time for kisses.
call hattie audio
hattie: There. Now. I'm in the wardrobe, so you'll forgive the coats.
hattie: I heard her through the hoist that night. She was in the cellar, singing, to keep from passing out.
hattie: She had rung the desk. Do you know what that man said? He said they could discuss an ambulance.
hattie: So I wound her up two floors on a luggage rope, and I set that ankle with a wooden spoon.
  + note: Hattie rescued Nell. Gideon had refused her an ambulance unless she gave up the drive.
? She is out of breath.
  * why: Why not tell the others?
    hattie: Because one of them shut the door, dear. And I've had breakfast with them all, and I can't tell which.
  * doctor: She needs a hospital, Hattie.
    ~ trust 1 hattie
    hattie: I have told her so in language I didn't know I had. She says, after Saturday.
hattie: Until yesterday she was hopping about on my mop, and riding the hoist down for her supper. Then the cut went bad. She's thirty-nine degrees, and she can't put that foot to the floor. I can hold it one more day, if nobody moves her.
if flag exposed_hattie
  hattie: You set them on me tonight. I don't say it to hurt you. I say it so you'll know I'm asking with nothing left.
else
  hattie: You held your tongue for me tonight. So I'm going to ask for more. That's how it goes, I'm afraid.
hattie: Don't tell anyone where she is. Not even the nice ones.
? She is waiting.
  * promise: I promise.
    ~ trust 2 hattie
    ~ set promised
    hattie: Thank you. I shall tell her she has a friend on a sofa.
  * cannot: I can't promise. If she gets worse, I'm telling someone.
    ~ trust 1 hattie
    hattie: No. Quite right. That's what I'd have said.
hattie: Oh. That's odd. Dov's here. What is it, Dov? Why have you brought the laundry trolley?
@dm_hattie 01:34
hattie: [not Hattie]
hattie: [Hattie is having a whispered row with a trawlerman and has left her phone on my blanket]
you: Nell?
hattie: Hello, sofa. She reads me the group at bedtime. You've been very clever and it's a disaster.
hattie: That photo was meant for Danny. It went to the wash in my pillowcase. Hattie may never recover.
hattie: I've got about a minute. Ask me one thing.
?
  * who: Who shut the door?
    hattie: It was dark. I've had eleven days to go through them all and I like every one.
    hattie: That's the worst bit. Worse than the spoon.
  * worth: Is a tape worth a leg?
    hattie: He taught me to swim. He was nine and I was seven and he did it properly, with a whistle.
    hattie: Ask me a hard one.
  * need protect: What do you need?
    ~ trust 1 hattie
    hattie: One more day. And a crisp. I think about crisps constantly.
hattie: Now mine. Your Unknown. Has it ever once asked if I'm all right?
you: It said it was glad you were indoors.
hattie: And about the drive, I bet.
hattie: [woman raises eyebrows as far as fever allows]
  + note: Nell asks why Unknown has never asked whether she is all right.
hattie: Dov wants to move me tonight. Hattie says with this fever one knock on a stair and the bone goes through again.
you: Who's winning?
hattie: Hattie. He's taking his trolley away. So I'm staying here, and that's only safe if nobody knows.
hattie: I'm quite frightened, actually. I don't have a funny way of putting it.
hattie: Got to go.
@dm_bex 01:36
bex: Tam says you've had those plans ten minutes. What's on them.
if flag shielded_hattie
  bex: Your hour's nearly up.
else
  bex: I made a pensioner cry on your say-so. I'd like it to have been for something.
? Hattie asked you to tell nobody.
  * alive trust: I've spoken to Nell. Hattie saved her life. I can't say where, even to you.
    ~ trust 1 bex
    ! Bex hates it, and believes you.
    ... bex/2 2 bex/1
    bex: Did she say anything about me.
    you: There wasn't time.
    bex: No. Course.
  * stall protect: Nothing yet. The scan's bad.
    ~ suspicion 1 bex
    ~ trust 1 hattie
    ! Bex is lied to for a living.
    bex: Right.
    bex: People say that to me through letterboxes.
    bex: I thought we were doing this together.
@dm_joss 01:38
system: Night 22
joss: hey. you've gone quiet since the map
joss: you found it didn't you
if trust.joss >= 3
  joss: you're the only one i can say this to. the others need me to be funny
else
  joss: i know we've not really clicked, you and me. you can tell me to get lost
joss: i keep thinking about that sock
joss: i'm not asking so i can do anything. i just haven't slept since day 11 and i think if i knew she had a pillow i could
? Joss is waiting.
  * tell trust: Room 9, behind Hattie's wardrobe. She's hurt, but she has a pillow.
    ~ trust 1 joss
    ~ set told_joss
    ! Joss reads it at once, and does not answer for a while.
    + note: You told Joss where Nell is.
    ... joss/2 3 joss/1
    joss: how hurt
    you: Broken ankle. It's infected.
    joss: she was supposed to be fine
    system unsent: Joss unsent a message
    joss: she looked fine. in the photo
    joss: thanks for trusting me mate. wish you hadn't a bit
  * half protect: She has a pillow. That's all I can tell you.
    ~ trust 1 joss
    ! Joss seems almost relieved.
    + note: You told Joss that Nell is cared for, but not where.
    joss: yeah. no. good
    joss: that's actually the perfect amount. don't tell me any more. even if i ask
  * press suspect: Why haven't you slept since day 11? We only found out last night.
    ~ suspicion 2 joss
    ~ set pressed_joss
    ! For once, Joss has no joke.
    + note: Joss has not slept since day 11, ten days before he had a reason.
    ... joss/3 2 joss/1
    joss: figure of speech
    joss: god you're good. it's horrible. night couchcop
if flag warned_early
  + id e02_nine_early_if
  @dm_bex 01:46
    + id e02_nine_early_at
  you: He's been looking at the plans with me. Tell Hattie to move her now.
    + id e02_nine_early_1
  bex: Already on the stairs.
    + id e02_nine_early_2
@dm_unknown 01:47
if flag warned_early
  + id e02_nine_act_if
  unknown: Bex has stopped asking Dov things in the group. She's very bad at casual.
    + id e02_nine_act_1
  unknown: You've guessed, so let's not pretend. Gideon. Hello.
    + id e02_nine_act_2
unknown: You've been looking at those plans for some time.
unknown: Anything you'd like to share with the class?
?
  * lie protect: Nothing. The plans are the same.
    ~ set lied_to_unknown
    unknown: Oh, well done. Quite flat, no flourish. Most people add a detail.
  * where trust: She needs a doctor. If I tell you where, can you get her out?
    ~ trust 1 unknown
    ~ set told_unknown
    unknown: How sweet. And you really would have, wouldn't you?
  * lovely suspect: You write like someone I've heard.
    + when NOT flag warned_early
    ~ suspicion 1 unknown
    unknown: Do I? Whom?
      + id e02_nine_lovely_ask
    ? Which of his words was on the desk call?
      + id e02_nine_lovely_pick
      + was e02_nine_84 e02_nine_85 e02_nine_86
      * never silent unsaid: Never mind
        unknown: I thought not.
          + id e02_nine_lovely_never_1
      * desk: “Marvellous.”
        unknown: A word for weddings and weather. Try again on someone else.
          + id e02_nine_lovely_desk_1
      * building: “Quite right.”
        unknown: Hattie says that twice before breakfast. Try again on someone else.
          + id e02_nine_lovely_building_1
      * party: “Lovely.”
        ~ set named_gideon
        ~ trust 1 bex
        ! Bex will want to hear this.
        ... unknown/1 3 unknown/1
          + id e02_nine_lovely_wait
        unknown: Ah.
          + id e02_nine_lovely_ah
        unknown: Thirty years, and nobody has ever given me that note.
          + id e02_nine_lovely_note
    if flag named_gideon
      + id e02_nine_lovely_named_if
      if flag doubts_unknown
        + id e02_nine_lovely_doubt_if
        unknown: You've been wondering since last night, haven't you. I could tell by how little you thanked me.
          + id e02_nine_lovely_doubt_1
      @dm_bex 01:48
        + id e02_nine_warn_at
      you: Unknown is Gideon. He's seen everything I've opened, and I opened the plans. Tell Hattie to move her now.
        + id e02_nine_warn_1
      bex: On my way.
        + id e02_nine_warn_2
@dm_unknown
  + id e02_nine_warn_back
if flag lied_to_unknown
  + id e02_nine_lied_if
  unknown: Still. Everything you open, you open on my server. You looked at one corner of that plan for a long time.
    + id e02_nine_lied_1
  unknown: It will take my men a while to find which side of which wall. Do enjoy the minutes.
    + id e02_nine_lied_2
else
  unknown: It doesn't matter, as it happens. Everything you open, you open on my server. I see where you tap.
  unknown: Room 9. I must have walked past it four hundred times.
... 1.5
unknown: You have one more clip to rate.

== promo
@viewer 01:52
viewer sends e02_promo: ZV VIEWER · ZERO VACANCY · GIDEON · D22 · 01:52 · “THE NINTH GUEST” · Our finale trailer. You may know someone in it.
? How excited are you for the finale?
  * one: ★
    ~ rating = 1
  * two: ★★
    ~ rating = 2
  * three: ★★★
    ~ rating = 3
  * four: ★★★★
    ~ rating = 4
  * five: ★★★★★
    ~ rating = 5
viewer: {stars} Thank you! The other 3,999 panellists loved you.
@grp 01:55
system: Unknown changed their name to Gideon
gideon: Good evening, my seven. And my one.
  + note: Unknown is Gideon. He used you to find Nell, and has read the group from the start.
lulu: no
lulu: no no no no
tam: “This room isn't logged”
gideon: It's the best-logged room in the building, Tam. You're all so much better when you think you're being brave.
bex: You showed us the forgery. Your own forgery. And the coat.
gideon: I showed you a producer protecting a disturbed young woman who had broken into his cellar. That's how it'll be cut.
gideon: I knew who wore the coat, Bex. I wanted your alibis, to see who else was lying.
gideon: I couldn't find her, and none of you would ever have helped me. But you'd help a nice person on a sofa.
gideon: I've been answering her phone, too. Her flatmate gets a text now and then, with a kiss on the end. I thought that was a nice touch.
  + id e02_promo_kiss_1
lulu: she never sends kisses. NEVER. her flatmate would've known in one second
  + id e02_promo_kiss_2
if flag poll_high
  + id e02_promo_poll_if
  gideon: And thank you for the poll, Viewer 83. You miss her terribly, you said. That's the face the trailer uses.
    + id e02_promo_poll_high
else
  if flag poll_low
    + id e02_promo_poll_low_if
    gideon: You told my poll you hardly miss her. Nobody in this group believed that either. I kept it for the trailer.
      + id e02_promo_poll_low
if flag named_gideon
  if flag warned_early
    + id e02_promo_early_if
    gideon: Viewer 83 got there before the plans were even open, by the way. We had a little chat about it.
      + id e02_promo_early_1
  else
    gideon: Viewer 83 got there before the trailer, by the way. By five whole minutes.
?
  * threat: I've got every file you sent me.
    gideon: You have a window onto my server. I can draw the curtain whenever I like.
  * beg protect: She has a fever, Gideon. Get her a doctor and I'll say whatever you want.
    ~ trust 1 hattie
    ~ set begged
    gideon: I shall remember that you offered.
  * run trust: He knows the room. Somebody get her out. Now.
    ~ trust 1 bex
    gideon: On that ankle? Do be serious.
caspar: Gideon, I want to be clear that this violates our trust as stakeholders.
gideon: Clause 31, Caspar. “Any communication, by any means, for any purpose.” You initialled it with a little rocket.
tam: You watched us find her blood
gideon: I did, and your bit about the pillow was the finest thing I've ever had on this programme. I wept.
tam: That wasn't for you
gideon: It's all for me, Tam. That's what the cameras are.
lulu: i said things in here. i said i missed her
lulu: i feel like i've been burgled
dov: Tell us how you did it.
gideon: Dov! A question! Well, since you ask. It came to me on day 18, in the bath.
system: Gideon typed for twenty minutes
bex: Which one of us is yours.
gideon: Oh, I never give away a twist.
gideon: Now, you may hear some banging.
lulu voice: There's men in the corridor. They've got a hammer. They're going into Hattie's room!
call bex video
?
  * accept: Answer
    bex: I'm at Hattie's door. They won't let me past. Watch. I want a witness.
    bex: They've pulled the wardrobe over. There's a little door. They're not even trying the handle.
    system: Three blows. Plaster.
    bex: Hattie's just sitting on the bed. She's doing her knitting. Why is she doing her knitting?
    ? Torches swing across the wall.
      * stop: Bex, don't hit anyone.
        bex: I'm not going to hit anyone. I'm going to remember their faces.
      * see: What can you see?
        bex: Ferns. Green ferns. There's a bed. There's, hang on.
    bex: Oh, you beauty.
  * decline: Decline
    @grp
    bex: Pick up. They're going through the wall.
    tam: I can feel it in my teeth
@grp 02:20
bex sends e02_room9: Room 9
bex: Empty.
lulu: EMPTY???
if flag warned_early
  + id e02_promo_cold_if
  bex: Tea's gone cold, and the bed's made. She's been out of here since quarter to two.
    + id e02_promo_cold_1
    + note: Room 9 was empty. Warned in good time, Hattie and Dov moved Nell, with her tablets, before the men set out.
  @dm_hattie 02:21
    + id e02_promo_cold_at
  hattie: Bex came for us at a quarter to two, so it could be done slowly. She went down the hoist like a box of eggs, with her tablets in her pocket. Hattie x
    + id e02_promo_cold_2
else
  bex: Tea's still warm.
    + note: Room 9 was empty. Somebody moved Nell minutes before the wall came down.
@grp
  + id e02_promo_cold_back
if flag named_gideon AND NOT flag warned_early
  + id e02_promo_warned_if
  bex: And her tablets have gone off the shelf. Hattie had five minutes' warning, and she packed them.
    + id e02_promo_warned_1
    + note: You named Gideon in time: Nell went with her tablets.
you: She was in that bed less than an hour ago. She can't put that foot down.
if NOT flag named_gideon
  + id e02_promo_rush_if
  @dm_hattie 02:21
    + id e02_promo_rush_at
  hattie: She went down the hoist while they were on the stairs. Her foot caught the side twice. She did not make a sound, which was worse. Hattie x
    + id e02_promo_rush_1
@grp
  + id e02_promo_rush_back
tam: The hoist's at the bottom (somebody sent it down)
caspar: Has anyone seen Dov?
dov: Here.
dov: Good story, that. About the bath.
dov: Nice walk, too.
if flag lied_to_unknown AND NOT flag told_joss
  + id e02_promo_lied_if
  gideon: You told me the plans were the same. They tried Nell's old room first. That was you, Viewer 83.
    + id e02_promo_lied_1
  dov: Sofa. Thanks.
    + id e02_promo_lied_2
  ~ trust 1 dov
    + id e02_promo_lied_3
... gideon/2 1.5 gideon/2
if flag told_joss
  if flag lied_to_unknown
    + id e02_promo_told_lied_if
    gideon: You told me the plans were the same, Viewer 83. Somebody else was more forthcoming.
      + id e02_promo_told_lied_1
    tam: (somebody else?)
      + id e02_promo_told_lied_2
  else
    gideon: Two separate sources, and still late. How galling.
    tam: (two?)
if flag told_unknown
  gideon: Ask your sofa, by the way, who offered to tell me the room.
  you: I thought I was getting her a doctor.
  bex: Not now.
gideon: Very well. It's an island. She has a fever and one leg.
gideon: The finale is at nine tomorrow. The boat doesn't run, the doctor's been sent home, and the heating goes off tonight.
gideon: Whoever has her can bring her to me when they've thought about that.
lulu: she'll DIE
gideon: Then I should hurry.
tam: Couchcop, ring the police. Ring them now, you've got a real phone
gideon: Oh, do. The trailer's already out. Say you're the ninth guest.
gideon: Sleep well, Viewer 83. You tested through the roof.
?
  * vow: I'm going to end your career.
    ~ trust 1 bex
    gideon: Oh, that's the trailer. Could you type it again with an exclamation mark?
  * sorry: I'm sorry, everyone. I led him straight to her.
    ~ trust 1 lulu
    ~ trust 1 tam
    ! Lulu and Tam do not blame you as much as you do.
    lulu: we ALL did babe
system: Gideon closed your files
... 3
system: Someone else opened them again
end: ROOM NINE | You were never the audience.
