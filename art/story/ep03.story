# Episode 3, Live. Night 23.
# "hands" counts the friends who will turn up at the end: Joss is worth two. Holding the gallery door takes three,
# carrying Nell over the causeway two.

thread grp_safe
  title_key: Lost Property | kind = group | with = ruth | members = [ruth, bex, lulu, tam, caspar, joss, hattie]

vars
  hands
    start = 0

strings
  step.grp_safe: Go to Lost Property

artefact e03_login
  kind = puzzle | puzzle = e03_pz_login | name: LOG_SERVER | title: The booth log's code | sub: Changed this morning
  poster = e03_login_poster
artefact e03_log
  kind = stills | puzzle = e03_pz_log | media = e03_log_0 | poster = e03_log_0 | name: BOOTH_LOG
  title: The booth log | sub: One tape has the wrong date
artefact e03_message
  kind = clip | media = e03_message | poster = e03_message_poster | dur = 0:25 | name: BOOTH_A_D19_0430
  title: Nell's insurance | sub: Booth A, day 19 | meta: Filed under day 2
  locked_by = e03_pz_log | locked_key: Find it in the booth log first
artefact e03_hands
  kind = stills | puzzle = e03_pz_hands | media = e03_hands | poster = e03_hands | name: LULU_BOARD
  title: Four hands | sub: Lulu's evidence board
artefact e03_safe
  kind = puzzle | puzzle = e03_pz_safe | name: LOBBY_SAFE | title: The prize safe | sub: Built in 1931
  poster = e03_safe_poster
artefact e03_danny
  kind = clip | media = e03_danny_raw | poster = e03_danny_raw_poster | dur = 0:14 | name: DRIVE_109_RAW
  title: Danny Marsh, uncut | sub: Drive 109 | meta: Never aired
artefact e03_cellar_call
  kind = audio | media = e03_cellar_call | poster = e03_cellar_call_poster | dur = 0:24 | name: DESK_LINE_D11_0257
  title: The cellar call | sub: Night 11, 02:57
artefact e03_desk
  kind = puzzle | puzzle = e03_pz_desk | name: TX_OVERRIDE | title: The override | sub: Repeat what it plays
  poster = e03_desk_poster
artefact e03_end_air
  kind = still | media = e03_end_air | name: TX_D23_2121 | title: On air | sub: Every monitor
artefact e03_end_tide
  kind = still | media = e03_end_tide | name: IMG_0023 | title: Low tide | sub: The causeway
artefact e03_end_stars
  kind = still | media = e03_end_stars | name: S4_TEASER | title: Season four | sub: Coming soon

puzzle e03_pz_login
  kind = game | artefact = e03_login | game = codebreaker | ok_key: You're in. 1,206 booth tapes.
  game_data
    code = [0, 3, 1, 2]
puzzle e03_pz_safe
  kind = game | artefact = e03_safe | game = vault | ok_key: A giant cheque. And behind it, a sock with something square inside.
  game_data
    combination = [0, 2, 5, 3]
    clue: His minute: when the problem should have solved itself. Or feel for each dial's click.
puzzle e03_pz_desk
  kind = game | artefact = e03_desk | game = simon | ok_key: Override armed. One button will put drive 109 on air.
  game_data
    rounds = 5

puzzle e03_pz_log
  kind = metadata | artefact = e03_log | camera: BOOTH LOG | burned_in = true | mode = filter
  ok_key: A paper crown on day 2, nine days before the party. This is the one.
  frames
    - media = e03_log_0 | tc = D01 18:20 | verdict = arrival
    - media = e03_log_1 | tc = D01 19:05 | verdict = other
    - media = e03_log_2 | tc = D01 22:40 | verdict = tags
    - media = e03_log_3 | tc = D02 09:15 | verdict = other
    - media = e03_log_4 | tc = D02 11:30 | verdict = tags
    - media = e03_log_5 | tc = D02 14:10 | verdict = other
    - media = e03_log_6 | tc = D02 16:30 | verdict = ok
    - media = e03_log_7 | tc = D02 17:00 | verdict = other
    - media = e03_log_8 | tc = D03 01:10 | verdict = other
  fail
    arrival: Neat plait, suitcase. That really is her first day.
    tags: Nell, but not Booth A, take 1.
    other: That isn't Nell.
  mode_data
    guide = boothlog
    tags
      - text: NELL
      - text: CASPAR
      - text: LULU
      - text: JOSS
      - text: BOOTH A
      - text: BOOTH B
      - text: TAKE 1
      - text: TAKE 2
    rows
      - when = D01 18:20 | frame = 0 | src: NELL · BOOTH A · TAKE 1
      - when = D01 19:05 | frame = 1 | src: CASPAR · BOOTH A · TAKE 9
      - when = D01 22:40 | frame = 2 | src: NELL · BOOTH B · TAKE 1
      - when = D02 09:15 | frame = 3 | src: LULU · BOOTH A · TAKE 1
      - when = D02 11:30 | frame = 4 | src: NELL · BOOTH A · TAKE 2
      - when = D02 14:10 | frame = 5 | src: BEX · BOOTH B · TAKE 1
      - when = D02 16:30 | frame = 6 | src: NELL · BOOTH A · TAKE 1
      - when = D02 17:00 | frame = 7 | src: DOV · BOOTH A · TAKE 1
      - when = D03 01:10 | frame = 8 | src: JOSS · BOOTH B · TAKE 2

puzzle e03_pz_hands
  kind = board | artefact = e03_hands | camera: EVIDENCE | burned_in = true | cards = true | mode = board
  targets = [coat, trolley, tapes]
  ok_key: A black star. He took his gloves off to be Nell.
  frames
    - media = e03_hands | tc = --:-- | verdict = coat
  fail
    not_caspar: Caspar has a watch, and nothing on his hand.
    not_lulu: Lulu drew her star on for the photo, and her nails are long and pink. Look at the fingers on card 1.
    not_dov: Dov's is an anchor, and he would not fit the coat.
    not_gideon: Gideon only marked the in point. Look at the sleeve on card 3, and the skin between glove and sleeve.
    not_cuff: Card 2's cuff is cream cable knit. Who wore that at the water polo?
  mode_data
    guide = hands | image = e03_hands
    items
      - id = coat | text: 1 · Wore the coat
      - id = trolley | text: 2 · Moved Nell
      - id = tapes | text: 3 · Pressed the key that cut Danny
    targets
      - id = joss | text: Joss
      - id = caspar | text: Caspar
      - id = dov | text: Dov
      - id = lulu | text: Lulu
      - id = ruth | text: Ruth
      - id = gideon | text: Gideon
    answer
      coat = joss | trolley = dov | tapes = ruth
    wrong
      coat>caspar = not_caspar | coat>lulu = not_lulu | coat>dov = not_dov | tapes>gideon = not_gideon
      trolley>joss = not_cuff | trolley>caspar = not_cuff | trolley>lulu = not_cuff | trolley>ruth = not_cuff
      trolley>gideon = not_cuff

== sleepless
@dm_bex 03:40
bex: You're not asleep either.
  + id e03_bex_rings
... 7
?
  + id e03_sleepless_ask
  * neither: Neither are you.
    ~ set sat_up_with_bex
    bex: I'm listening to the pipes. Every knock is her, and none of them are.
      + id e03_sleepless_pipes
    bex: Don't type. Just stay green.
      + id e03_sleepless_green
  * quiet silent unsaid: Say nothing

== police
@dm_bex 17:48
system: Night 23
if flag sat_up_with_bex
  + id e03_police_green_if
  bex: You stayed green till five. I watched it.
    + id e03_police_green
bex: Gideon's not meant to be able to read these. I don't believe anything any more but I've got nothing else.
bex: Did you ring them.
?
  * notyet: Not yet. After that trailer they'll think I'm part of it.
    ~ suspicion 1 bex
    ! Bex had been counting on someone outside.
    bex: Ring them. Now. I'll wait.
      + id e03_police_notyet_1
    you: Ringing.
      + id e03_police_notyet_ring
    ... 4
      + id e03_police_notyet_2
    you: They asked if I was the real Viewer 83, and then they put me on hold.
      + id e03_police_notyet_3
  * once: Once, in the night. They asked if I was the real Viewer 83, and then they put me on hold.
bex: And?
you: They've had six hundred calls since the trailer. The show sent them a letter saying it's all part of the finale.
  + note: The police think that it is a stunt. Gideon's trailer saw to that.
bex: So that's what the trailer was for.
bex: Send them the files.
you: They only play from his server. Filmed off a screen, they'd look exactly like a trailer.
... bex/1.5 2
bex: I can see my breath in here. I've got two coats on and I'm not ill.
bex: I keep thinking she's stopped shivering and that's the bad sign. I read that somewhere.
if trust.bex - suspicion.bex >= 4
  bex: I'm scared. I'm only telling you.
else
  bex: Forget I said that. I don't know you.
?
  * pact trust: We said we'd play him. I haven't changed my mind.
    + when flag bex_pact
    ~ trust 2 bex
    ! Bex has been holding on to that all day.
    bex: Good. Keep saying it.
  * plain trust: I'm scared too. I haven't been to bed.
    ~ trust 1 bex
    ! Bex is glad that you did not say it would be fine.
    bex: Well. That's two of us useless.
  * fine: She'll be all right, Bex.
    bex: You don't know that. Don't do that.
bex: Three hours till we're live. If nobody outside will come, it's us.
bex: He's typing in the group. Go and look. Give him nothing he can use.

== open
@grp 18:02
system: The live finale begins at 21:00
gideon: Good evening, my seven. Hair and make-up at eight. Has anyone anything to hand in?
... 2
gideon: No? It went down to two degrees last night. I do hope she has a cardigan.
gideon: Viewer 83, nothing from you? You were so chatty.
?
  * silent silent unsaid: Give him nothing
    gideon: Sulking reads very badly on screen.
  * bite suspect: Your trailer has a continuity error.
    ~ suspicion 1 gideon
    ~ set baited_gideon
    ~ trust 1 lulu
    ! Lulu will have read that.
    ... gideon/1 2 gideon/1
    gideon: Where?
    gideon: No. I shan't ask.
call ruth audio no_photo
ruth: Don't hang up. I've got about ninety seconds, he thinks I'm in the toilet.
ruth: My name's Ruth. I do the night logs. I'm the one who opened your files again.
ruth: I heard her ring from the cellar. I saw Hattie leave the trays. I wrote, nothing to report.
? Last time, you believed a stranger who worked nights.
  * prove: The last one said he worked nights too.
    ruth: He nicked that off me. I said it to him in my appraisal.
    ruth: So don't trust me. I won't ask where she is. If I ever ask, run.
  * why: Why now, Ruth?
    ~ trust 1 ruth
    ruth: Because he's turned the heating off, and I logged that too.
ruth: I'm making a room on the lost property system. Nobody's looked at it since it was installed. Then I'll come through your mirror and say sorry.
  + id e03_open_19
  + was e03_open_18
  + note: Ruth, the night logger, has been covering for Hattie.

== safe
@grp_safe 18:11
system: Ruth added you to Lost Property
ruth: 18:11. He can't see this one, or your files. I know you've heard that before.
lulu: we have LITERALLY heard that before
bex: She's just come through the mirror and apologised to us. In person. She's real.
tam: She smells of cough sweets. So it was you coughing behind the mirror
  + id e03_safe_cough_1
tam: Dov isn't here
  + was e03_safe_cough_2
ruth: His phone's in a bucket.
if flag exposed_hattie
  hattie: I am here because Ruth asked nicely. I am not speaking to Bex, or to the sofa.
  ?
    * sorry trust: I was wrong, Hattie. You saved her life and I set the dogs on you.
      ~ trust 2 hattie
      ! Hattie is not a woman who keeps a thing going.
      hattie: Yes, you did. Well. That is handsomely said. Hattie x
      lulu: THE X IS BACK
    * stand: You lied, and I couldn't know why. I'd do it again.
      ~ suspicion 1 hattie
      hattie: I dare say you would.
else
  hattie: Good evening, all. I gather I am no longer a secret. Hattie x
  lulu: hattie you absolute WEAPON
if flag warned_early
  + id e03_safe_early_if
  hattie: Before you ask, she went down the hoist before that man had even started on his bath. Somebody met her at the bottom. Hattie x
    + id e03_safe_early_1
else
  hattie: Before you ask, she went down the hoist while that man was telling you about his bath. Somebody met her at the bottom. Hattie x
tam: Sorry, but the plant's in here. Whoever it is. We've just shown them Ruth
bex: You watch the cameras. Who followed Nell through that mirror.
ruth: He wiped CAM 04 from 02:45. He pays his plant cash and calls them “my little bird”. I don't know who.
ruth: He kept the minutes before it because they show her walking into the wall on her own, in her socks. He only ever watched the mirror.
  + id e03_safe_kept
?
  * shadow: He didn't wipe all of it. Look at the stills again.
    + note: You asked the group to look at the CAM 04 stills again.
    ? Which still?
      + id e03_safe_shadow_pick
      * first: 02:41:09. Nell at the mirror.
        + note: The CAM 04 still at 02:41:09 shows Nell alone at the mirror, in her socks.
        ruth: That's her, on her own, in her socks. That's the bit he kept.
          + id e03_safe_shadow_first_1
      * empty: 02:41:40. The corridor once she's gone.
        + note: The CAM 04 still at 02:41:40 shows the corridor empty: Nell has gone through the mirror.
        ruth: Empty. She's through the wall by then.
          + id e03_safe_shadow_empty_1
      * last: 02:44:05. The very last one.
        ~ set saw_shadow
        + note: CAM 04 at 02:44:05: the shadow of somebody with curls and a coil of cable on one shoulder, coming into the corridor.
        lulu: there's a shadow on the left wall. somebody coming in. curly hair. and a loop of something on one shoulder
          + id e03_safe_shadow_lulu
        ruth: Cable. That's a coil of cable.
          + id e03_safe_shadow_ruth
        joss: crew coil cables all night mate. there's forty of them
          + id e03_safe_shadow_1
        bex: Crew go home at night. Noted.
          + id e03_safe_shadow_2
      * never silent unsaid: Never mind
        + note: You left the CAM 04 stills alone.
  * wait silent unsaid: Keep it to yourself, with the plant reading
    + note: You kept the shadow on CAM 04 to yourself.
ruth: So I've unplugged the desk line. Whoever wants to tell him has to walk up to the gallery, past me.
  + note: Ruth does not know who the plant is. She has cut their line to Gideon.
? Whoever it is has lost their line.
  + id e03_safe_line_c
  * watch: Then we'll see who needs the toilet.
    ruth: 18:13. Caspar has asked me where the toilets are. He's been here three weeks.
      + id e03_safe_line_watch_1
    caspar: I was being thorough.
      + id e03_safe_line_watch_2
  * thanks trust: That's fair on all of us. Thank you, Ruth.
    ~ trust 1 ruth
    ! Ruth is not used to being thanked.
    ruth: Don't. I'm only fair after midnight.
      + id e03_safe_line_thanks_1
bex: Where is she.
  + id e03_safe_33
hattie: I do not know, and that is the truth. She has had no dressing changed for sixteen hours. Hattie x
  + id e03_safe_34
hattie: Nor will I say where the drive is. I swore to her I would tell nobody in this hotel. Somebody outside may find it. Hattie x
  + id e03_safe_38
  + was e03_safe_35 e03_safe_36 e03_safe_37
ruth: She left a way. Night 19, half four, she hopped into Booth A on a mop and recorded something. I filed it under a false date.
  + id e03_safe_41
  + was e03_safe_39 e03_safe_40
ruth: And this morning he changed my code. He always makes it a time from that night, one he's proud of.
  + id e03_safe_43
  + was e03_safe_42
tam: The keypad tells you when you're warm, too (terrible design)
  + id e03_safe_44
solve e03_pz_login: Crack the log's code
@grp_safe 18:24
if flag first_time_e03_pz_login
  + id e03_safe_login_if
  you: I'm in. 0312: the minute she checked out on air, his finest cut. What am I looking for?
    + id e03_safe_47
else
  you: I'm in. 0312, by warm and cold. Twelve minutes past three. What's he proud of at twelve past three?
    + id e03_safe_login_warm
  ruth: The minute she checked out on air. Her coat past CAM 01, his finest cut. Now look.
    + id e03_safe_login_warm_1
ruth: Nell, Booth A, take 1. Somewhere in the first three days. It'll look wrong.
  + id e03_joss_rings
  + was e03_safe_tuba_1 e03_safe_tuba_2 e03_safe_tuba_3 e03_safe_tuba_4 e03_safe_shelf e03_safe_27 e03_safe_48 e03_safe_49
... 5
  + id e03_safe_50
solve e03_pz_log e03_message: Find the tape with the wrong date

== where
@dm_bex 18:33
system: Night 23
bex: Play that tape, then tell me here. There's still a rat in that room.
until seen_e03_message artefact:e03_message: Play Nell's tape
  + id e03_where_heard
you: The drive is in “the one box Gideon has to open on live television”.
  + note: Nell hid the drive in the one box Gideon must open live. If found, she would go “where the light used to be”.
bex: The prize safe. It was open on day 14 for the cleaning task. Hattie had her arm in it.
bex: It's been in shot the whole time. I could kiss them both.
bex: And Nell.
you: “Where the light used to be.”
bex: I'm not good at poems. Where.
? Think of the 1931 plan.
  * tower: The lantern tower. There's a spiral stair on the old plan.
    ~ trust 1 bex
    ! Bex likes that answer.
    bex: That's bricked up. They told us on day 1.
    bex: They told us a lot on day 1.
  * fuses: The passage, by the fuse board.
    ~ set tower_late
    bex: Sending Hattie down there with the dressings. Stay on.
      + id e03_where_fuses_send
    @dm_bex 18:45
    bex: Nothing. Hattie's been the length of that passage and back. Guards have been through it twice, and Dov came back with pigeon on his hat.
    bex: Pigeons. The old lantern tower. Was there a stair on that plan?
    you: A spiral one.
  * boat: The boathouse.
    ~ set tower_late
    bex: Sending Hattie round to the boathouse with the dressings. Stay on.
      + id e03_where_boat_send
    @dm_bex 18:45
    bex: Nothing. They've done the boathouse so often it's got a path, and now Hattie's walked it too. And Dov came back with pigeon on his hat.
    bex: Pigeons. The old lantern tower. Was there a stair on that plan?
    you: A spiral one.
bex: He carried her up a spiral staircase. In the dark. Then said “nice walk”.
bex: And the light they put on up there every night is a bulb on a timer, for the titles. The real lamp went years ago.
  + id e03_where_bulb
  + note: Nell is in the lantern tower.
bex: He saw you find that stair too. He thinks it's bricked up, but he'll get there.
bex: I'll send Hattie up with the dressings. Anything else on the tape.
you: Whoever bolted the door said sorry.
... bex/1 2
bex: That rules me out.
bex: We can't move her or touch that safe while someone's reporting every step. Who is it.
? Who works for Gideon?
  * joss suspect: Joss.
    ~ suspicion 1 joss
    ~ set accused_joss
    ... bex/2 2
    if flag saw_mirror
      + id e03_where_mirror_if
      bex: You said his picture was a mirror, last night. I told myself you were being clever.
        + id e03_where_mirror_1
    else
      bex: No. Lulu saw his hand.
    bex: Give me one reason.
    ?
      * shadow: The last still on CAM 04.
        ~ trust 2 bex
        ! Bex goes back to the still, and stays there.
        bex: 02:44. A shadow coming in.
          + id e03_where_shadow_0
        bex: Curls. And a lead over one shoulder, at quarter to three.
          + id e03_where_shadow_1
        bex: “That's me packing up the decks.” He told us himself.
          + id e03_where_shadow_2
      * stairs: Something he said on the first night, in the group.
        ~ trust 2 bex
        ! Bex goes quiet. Then the dots come back.
        bex: “In her socks, on those stairs.” A day before any of us knew there were stairs.
          + id e03_where_stairs_0
        bex: And he shouted stop. In the pitch dark. One step from the top.
        bex: I thanked him.
      * mirror: The picture he sent Lulu.
        ~ trust 2 bex
        ! Bex starts typing three times.
        bex: He waved in the bathroom mirror. So the clean right hand was his left.
          + id e03_where_mirror_0
        bex: Oh, you little
        bex: I want it on paper before I believe it. I like him.
      * sleep: He hasn't slept since day 11. He told me so himself.
        + when flag pressed_joss
        ~ trust 1 bex
        bex: Nor's Tam. And we know why Tam hasn't.
        bex: Oh.
      * nice: He's too nice.
        bex: That's my reason for everything and even I know it's not evidence.
  * tam suspect: Tam. He says sorry to furniture.
    ~ suspicion 1 tam
    ~ set accused_tam
    bex: I've had him in the pantry since lunch about that biro. He cried. I think I've been horrible to the wrong person.
  * caspar suspect: Caspar. He's taken Gideon's money once.
    ~ suspicion 1 caspar
    bex: Caspar's never said sorry in his life. He says “learnings”.
  * unsure: I want to see it before I say it.
    bex: Fair.
bex: First, Hattie. She's got to cross the whole hotel with a bag of dressings, and Ruth's reading me the cameras.
bex: I can't watch the map and the door. You call it.
bex: One guard's in the ballroom, facing the corridor. The other's in the kitchen, eating.
? The tower is at the far end of the first floor.
  * mirror: Through the mirror. We left it unlocked, and there are no cameras inside the wall.
    ~ trust 1 hattie
    ! Hattie is glad that somebody was paying attention.
    bex: She's in. She says it's filthy and somebody should be ashamed.
    bex: She's gone past the guard with an inch of plaster between them.
  * brazen: Straight down the corridor. Nobody stops a woman of sixty-one with a sponge bag.
    ~ set hattie_seen
    bex: He's stopped her.
    bex: She's telling him what's in the bag and what it's for. In detail.
    bex: He's sat down. She's through. He watched her all the way to the west end.
  * hoist: The hoist. Then she never sets foot in the corridor.
    ~ suspicion 1 hattie
    ! Hattie will be mentioning her knees.
    bex: It comes out in Room 9, which is full of hammers. And it starts in the kitchen, which is full of guard.
    bex: She's ignored you and gone through the mirror.
bex: Bricks at the end are painted on a board. Course they are.
bex: She's on the stair. Somebody's come down to meet her, and she's stopped arguing.
bex: Now. Lulu's been under her bed with string since lunch. Go and see.

== hands
@dm_lulu 18:47
system: Night 23
lulu: welcome to my OFFICE
lulu: ruth sharpened the lobby shot. and i went through the shoebox for every hand i've got
lulu: ruth found me a still from the season one edit suite. white cotton gloves, they all had to wear them to touch the tapes. she went very quiet when she sent it
  + id e03_hands_still
lulu: there's ONE photo with hands out. day 10, crew v guests water polo. six of us on the steps at the end, crew and all. they made us wave, right hands up, backs of our hands to the camera
lulu: cards 1 to 3 are just hands. no faces. you have to remember who did what. card four is gideon's phone, we all know that one
lulu: i've put it together three times and taken it apart three times. i don't want it to come out how it keeps coming out. you do it
?
  * with protect: It won't be your fault. Show me.
    ~ trust 1 lulu
    lulu: ok 🩷
  * go: Show me.
    lulu: ok
solve e03_pz_hands: Match the four hands
@dm_lulu 18:56
you: It's Joss.
  + note: Joss wore the coat. The gloves hide a black star on his right hand.
lulu: they made him take them off for the water polo. ten minutes
lulu: and he asked me to draw a star on MY hand for the photo. stars of the show. i was so busy doing mine i never looked at his
  + id e03_hands_copied
lulu: so anyone who saw his would think it was felt tip. like mine. and i thought it was CUTE
  + id e03_hands_felt
lulu: and the picture he sent me was in a MIRROR. it was his left. i do hands for a LIVING
if flag saw_mirror
  + id e03_hands_mirror_if
  lulu: you SAID. last night. and i let him tell me phones flip it back
    + id e03_hands_mirror_1
lulu: there's not even any eczema. i told him it wasn't that bad. i thought i was being nice
lulu: and i let everyone look at tam
lulu: he did my roots couchcop
lulu: he sat with me the night of the letter. the letter HE told them about
if flag accused_joss
  lulu: bex says you already guessed. i wish you'd been wrong. you could've been wrong ONCE
lulu: i'm not showing bex till you've talked to him. she'll throw him off something
lulu: and gideon still thinks he's his. so maybe don't just scream at him. i'd just scream at him
@grp_safe 18:58
lulu: ruth. card 3 on my board. blue fleece, season one edit suite
  + id e03_hands_ruth
ruth: It's true. Gideon marked the in point and I pressed the key. Eleven seconds, and I got a bonus. I was thirty and I wanted to be kept on.
  + id e03_safe_25
  + note: Ruth made the cut that ruined Danny. Gideon marked the in point.
ruth: I recognised Nell at the audition. She's got his fringe. I moved her form to the top of the pile, and put a plan of the archive in her welcome pack.
  + id e03_safe_26
ruth: I thought she'd get the drive and I'd never have to say anything. That was my whole plan. Somebody else being brave.
  + id e03_safe_28
bex: Couchcop. Do we use her.
  + id e03_safe_29
?
  + id e03_safe_30
  * use trust: She's here now. That's more than the rest of the crew.
    ~ trust 2 ruth
    ~ set used_ruth
    ! Ruth had braced for something else.
    ruth: Logger has something in her eye.
      + id e03_safe_31
  * terms suspect: When this comes out, your name goes on it too, Ruth.
    ~ suspicion 1 ruth
    ~ trust 1 bex
    ~ set ruth_named
    ! Bex approves of terms.
    ruth: Yes. It's Okoro. Three Os. People get it wrong.
      + id e03_safe_32

== joss
@dm_joss 19:02
system: Night 23
joss: lulu just walked past me like i was a lamp
joss: so
?
  * star: It's a nice star, Joss.
    joss: got it at nineteen. it was meant to be the first of five
  * how suspect: How long did you stand there after you heard her fall?
    ~ suspicion 1 joss
    joss: i counted to twenty. then he said walk away and i walked
joss: can i ring. i can't do it in lower case
call joss audio
joss: It was meant to be a bit of gossip. Who fancies who. Five hundred a week and I'd get a radio show after.
joss: I felt the draught round the mirror and I rang him, like a good dog. He said, put the lights out and shut the door, give her a scare.
joss: I didn't know she was on the stairs. I thought she was still at the bottom. Then she said, wait. And I said sorry, through a door. Like that was something.
joss: He told me a boat had come for her. Private clinic. He said the coat was just so her family wouldn't worry.
joss: And I believed it, because the other thing was that I'd left her there.
if flag told_joss
  joss: And last night you told me where she was. You were being kind. I lasted four minutes.
else
  joss: You wouldn't tell me where she was. I've never been so grateful to anyone.
joss: He's waiting for me to report. What do I do? Honestly. Tell me and I'll do it.
? He hurt her. He is also the one person Gideon believes.
  * turn: You can't unbolt it. You can hold the next door open.
    ~ trust 1 joss
    if trust.joss + suspicion.joss >= 6
      ~ set joss_turned
      ~ hands += 2
      joss: Yeah. Yes. You've actually looked at me, the whole time. I'd like to have deserved a bit of it.
        + note: Joss has changed sides. Gideon still believes him.
      if flag pressed_joss
        + id e03_joss_pressed_if
        joss: You had me last night, about sleeping. You could have told them then. You didn't.
          + id e03_joss_pressed_1
      joss: Tell me what to tell him.
    else
      joss: Everyone's kind to me. That's what he counted on. Nobody looks twice at someone they're being kind to.
      joss: I won't tell him anything. That's all I've got. I'm not brave, I'm just finished.
        + note: Joss will not report to Gideon, but he will not help.
  * confess: Tell the others yourself. Then stay out of the way.
    ~ set joss_confessed
    ~ trust 1 bex
    ~ trust 1 lulu
    joss: All of them? Lulu?
    joss: Okay. Yeah. That's the worst one, so it's probably that.
  * cut: I don't care what you do.
    ~ suspicion 2 joss
    ~ set joss_cut
    joss: No. Why would you.
@grp_safe 19:15
if flag joss_cut
  system: Joss left the group
  lulu: it was joss. the coat and the door. i've got a board
  ~ hands -= 1
  ruth: 19:15. He's just walked into the gallery. He never heard about the tower or the safe, so he's given him me.
  ruth: Gideon can't get into this room, but he's woken the runner. I'm in the machine room with a chair under the handle.
else
  joss: it was me. the door and the coat. and the letter, lulu. all of it
  joss: you don't have to say anything
  lulu: wasn't going to
  tam: You held the door for us. At the stairs. You said you felt sick
  joss: that bit was true
  if flag joss_turned
    joss: he still thinks i'm his. i'll tell him whatever you want. after that bex can do what she likes
    bex: I've made a list.
  else
    hattie: Go and sit in your room, Joseph. Somebody will bring you a sandwich. It will not be me. Hattie x
    system: Joss left the group
if trust.lulu - suspicion.lulu >= 6
  + id e03_joss_lulu_if
  ~ hands += 1
    + id e03_joss_lulu_hand
  ~ set lulu_in
    + id e03_joss_lulu_in
  lulu: couchcop. you're the only one who's ever talked to me like i'd understand the answer
    + id e03_joss_lulu_1
  lulu: so whatever you need later i'm doing it. i've got acrylics and no fear
    + id e03_joss_lulu_2
else
  lulu: i'll do my bit later. just don't put me near any fighting, i've got nothing left
    + id e03_joss_lulu_3
lulu: ok. let's ruin a man
  + id e03_joss_lulu_4

== tower
@dm_hattie 19:31
system: Night 23
if flag exposed_hattie
  hattie: You have already thought the worst of me, so you are the easiest person to write to. Hattie x
hattie: I have changed the dressing. She slept in Dov's jumper, and he sat against the broken window all night in his vest. Hattie x
if flag named_gideon
  + id e03_tower_warned_if
  ~ hands += 1
    + id e03_tower_warned_set
  hattie: Her tablets came down the hoist with her, thanks to your warning. The fever is lower than it would have been. She may take a little of her own weight on the stones. Hattie x
    + id e03_tower_warned_1
if flag tower_late
  + id e03_tower_late_if
  hattie: You sent me to the wrong place first, so the old dressing was not off until ten past seven. That is twenty minutes she lay up there that she need not have. Hattie x
    + id e03_tower_late_1
else
  hattie: You sent me straight up, so I had the old dressing off by ten to seven. Thank you. Hattie x
    + id e03_tower_soon_1
you: How is she?
hattie: I shall know better in an hour. I have drawn round the red part with a biro. Hattie x
hattie: I keep thinking that I ought to have rung 999 on the first night and let him have his wretched drive. Hattie x
you: You haven't got a phone that rings out.
hattie: I could have walked, dear. The causeway is dry twice a day. I have stood at the gate four times. Hattie x
hattie: She begged me, and I liked being needed again. That is the truth of it. I have been retired for six years and nobody rings. Hattie x
?
  * absolve: She'd have died in that cellar without you.
    hattie: That was the first night. I am asking about the other eleven. Hattie x
  * honest trust: Yes. You should have gone.
    ~ trust 1 hattie
    ! Hattie has had enough of being comforted.
    hattie: Thank you. Everybody else keeps calling me a marvel. Hattie x
if flag told_joss OR flag told_unknown
  hattie: Now I must ask you something. I begged you to tell nobody about that room. Did you?
  ?
    * admit trust: I told Joss. I thought I knew better.
      + when flag told_joss
      ~ trust 1 hattie
      hattie: So did I, for twelve days. We are a pair. Hattie x
      if flag promised
        ~ suspicion 1 hattie
        hattie: You did promise, though. I shall be a little while getting over that.
    * offered trust: I offered to tell Unknown, for a doctor. I never did. He read it off my screen.
      + when NOT flag told_joss
      ~ trust 1 hattie
      ! Hattie believes you.
      hattie: Dov told me what that man said in the group, word for word. He was too pleased with himself to be lying about it.
        + id e03_tower_offered_1
      hattie: Offering was foolish, dear. But it was not telling, and you have not dressed it up. Hattie x
        + id e03_tower_offered_2
    * deny: No. He saw it on the plans.
      ! Hattie weighs that.
      if flag told_joss
        + id e03_tower_deny_if
        ~ suspicion 3 hattie
          + id e03_tower_deny_set
        hattie: Dov told me what he said in the group, dear. Somebody else was more forthcoming, he said.
          + id e03_tower_deny_1
        hattie: I see. Thirty-five years of people telling me that they had not eaten since midnight.
      else
        hattie: That is what Dov says he said. It is not quite all of it, I think, but I shall take it. Hattie x
          + id e03_tower_deny_2
else
  ~ trust 1 hattie
  hattie: I asked you to tell nobody about that room, and I gather you did not. It made no difference, but I should like you to know that it did to me. Hattie x
hattie: She is calling. Go and help the others. Hattie x

== decoy
@grp_safe 19:34
bex: Right. I need twenty minutes alone in the lobby, and the guards as far from the west end as they'll go.
tam: Gideon still reads the old group. We could let something slip
lulu: like ACTING
ruth: I've watched you lot for 500 hours. None of you can act.
bex: Couchcop. You know what looks fake. Direct.
? Who lets it slip?
  * caspar: Caspar sells her out for money. Gideon will believe that.
    if flag spared_caspar
      ~ set decoy_sold
      caspar: You want me to be a grasping coward in front of the nation.
      caspar: You let me say it myself, that night. Yes. I'd be honoured.
      @grp 19:40
      caspar: Gideon, Caspar here. Hypothetically, what's a location worth?
      lulu: CASPAR DON'T YOU DARE
      gideon: Ten thousand.
      caspar: Fifteen, and a podcast.
      gideon: Twelve.
      caspar: She's in the old ice house, on the south rocks.
      bex: You are dead to me.
      gideon: Do you know, if you'd taken the ten I wouldn't have believed you.
    else
      caspar: You had me read out my debts to the group. But sure. Happy to add value.
      @grp 19:40
      caspar: Gideon. I have been asked to tell you that she is in the ice house.
      lulu: CASPAR
      gideon: Asked by whom?
      caspar: I've said too much.
      gideon: I think I'll keep the boys where they are.
  * tam: Tam panics and posts in the wrong group.
    if trust.tam - suspicion.tam >= 3
      ~ set decoy_sold
      tam: You want me to make a humiliating mistake in public
      tam: I've been training for this my whole life
      @grp 19:40
      tam: Hattie I've left the antibiotics outside the ice house like you said
      tam: Oh no
      system unsent: Tam unsent a message
      tam: That was for a different (there isn't a different group) (please ignore)
      bex: TAM.
      gideon: Oh, Tam. I did always think it would be you.
    else
      tam: I don't think I can. I don't think you think I can
      @grp 19:40
      tam: Oops, wrong group! Nell is in the ice house (south rocks) (ten minutes each way)
      gideon: An exclamation mark, Tam? From you?
      gideon: I think I'll keep the boys where they are.
  * joss trust: Joss reports it, the way he always does.
    + when flag joss_turned
    ~ trust 1 joss
    ~ set decoy_sold
    joss: ice house. south rocks. i'll cry a bit, i usually do
    @grp 19:40
    gideon: A little bird has been to see me.
    gideon: The ice house. In this weather. You people are monsters.
    lulu: WHO TOLD HIM
    bex: Nobody say anything.
  * coach: Nobody announces it. Argue about who carries the soup, and never say where.
    ruth: Oh, that's good. He only believes what he's worked out himself.
    ruth: But Hattie has to give it away, and she has to mean it.
      + id e03_decoy_coach_1
    if trust.hattie - suspicion.hattie >= 3
      + id e03_decoy_coach_if
      ~ set decoy_sold
        + id e03_decoy_coach_set
      @grp 19:40
      lulu: i'm not doing the rocks again in these shoes
      bex: Not here.
      lulu: it's SOUP bex it doesn't say where it's going
      if flag exposed_hattie
        + id e03_decoy_coach_left_if
        lulu: hattie says take the big flask, it's so bitterly cold in there. well it would be
          + id e03_decoy_coach_left_1
      else
        hattie: Take the big flask, it is so bitterly cold in there. Well, it would be. Hattie x
      ... gideon/2 1
      gideon: Rocks. Cold. “It would be.”
      gideon: You've put her in the ice house. Oh, you poor amateurs.
    else
      hattie: I will argue about soup for Ruth. I will not act for you. Hattie x
        + id e03_decoy_coach_no_1
      @grp 19:40
      lulu: i'm not doing the rocks again in these shoes
        + id e03_decoy_coach_no_2
      bex: Not here.
        + id e03_decoy_coach_no_3
      ... gideon/2 1
        + id e03_decoy_coach_no_4
      gideon: Rocks? Somebody is going to the rocks? Is there soup? Carry on, all of you.
        + id e03_decoy_coach_no_5
      gideon: I think I'll keep the boys where they are.
        + id e03_decoy_coach_no_6
@grp_safe 19:50
if flag decoy_sold AND NOT flag hattie_seen
  ~ set decoy_worked
    + id e03_decoy_worked
  ~ hands += 1
  ruth: 19:52. Guards heading south with a stretcher. Tide'll keep them there a while. I can't believe that worked.
  bex: Lobby's clear. I'm at the safe.
else
  if flag decoy_sold
    + id e03_decoy_seen_if
    ruth: 19:50. He nearly bought it. Then his man in the ballroom said he'd watched Hattie carry dressings west, to the tower end.
      + id e03_decoy_seen_1
  ruth: 19:52. Guards haven't moved. One's in the lobby.
  lulu: fine. FINE. plan b
  lulu voice: Oh my god, my eyelash! It's gone behind my eye! You, big man, carry me to a sink!
  ruth: 19:54. He's carrying her to a sink.
  bex: I'm at the safe. We won't get that twice.
bex: Nobody's got the combination but him.
ruth: He set it the morning after she went. I was in the gallery. He said it was the minute the problem should have solved itself, and he didn't laugh.
  + id e03_decoy_safe_why
tam: It's from 1931, the dials catch on each other. Couchcop, if Bex holds the phone against it you'll hear each one go. Or you work out his minute
solve e03_pz_safe: Open the prize safe
@grp_safe 20:06
you: The dials say zero, two, five, three. Seven minutes to three: the bolt Tam heard, the minute he thought he'd shut her in with his drive. Pull.
bex: Open. Four hundred grand on a bit of cardboard.
bex: And the other white sock. Drive's in it.
caspar: Is the cheque, in any sense, real?
bex: Shut up, Caspar.

== tam
@grp_safe 20:06
tam: You all thought it was me
caspar: I think we were exploring a range of
tam: Shut up, Caspar
tam: I scrubbed my hand till it bled. I started wondering if I'd done it and forgotten
tam: And he told people to go easy on me. That's how he did it. He was being NICE about me
tam: And the passages. I never read it anywhere. Joss said it at the pool on day 3, camera runs behind the mirrors. I thought I'd read it
  + id e03_tam_read
bex: I was out of order. In the pantry.
tam: Yes you were
if flag accused_tam
  tam: And you, Couchcop. You're meant to be the one who sees things properly
else
  tam: Couchcop never said it was me. I noticed. I counted who did
?
  * sorry trust: You told us the worst thing about yourself, and we used it on you. I'm sorry.
    ~ trust 2 tam
    ! Tam had expected to be the one apologising.
    tam: Ok
    tam: I've never been angry before. I don't know how you stop
    bex: You don't. Hang on to it till nine.
  * later: Be angry tomorrow, Tam. Nell hasn't got time.
    ~ suspicion 1 tam
    ~ trust 1 bex
    ! Bex agrees. Tam goes quiet.
    tam: No. Of course. Sorry
    tam: (sorry)

== wedge
@grp 20:06
if flag joss_cut
  + was e03_after_01 e03_after_02 e03_after_03 e03_after_04 e03_after_05 e03_after_06 e03_after_07 e03_after_08 e03_after_09 e03_after_10 e03_after_11 e03_after_12 e03_after_lulu_in e03_after_13 e03_after_14 e03_after_15 e03_after_16
  gideon: I hear my logger has found her conscience. I shall find my logger.
else
  gideon: You're all so quiet. I do hope you haven't found somewhere else to chat.
gideon: Since we have a moment, I thought you'd like to know your friend a little better.
gideon: Viewer 83 has rated 611 clips for me. Tam weeping in the pantry, five stars. Comment: “Tissue changes hands.”
gideon: Lulu reading the letter about her father. Five stars. Watched three times.
gideon: Every time one of you broke, I asked the panel whether they'd like some more. Who do you suppose said yes?
if flag confessed
  bex: We know. We were told about Danny's five stars without being asked.
  gideon: Danny is a stranger. I find it's different when it's you.
... 2.5
tam: Three times?
lulu: that was mine tam
tam: I know. I'm asking on your behalf
?
  * own trust: It's true. I watched you like you weren't real. I'm sorry.
    ~ trust 1 bex
    ~ trust 1 tam
    ! Bex and Tam had braced for a lie. It is not what Gideon expected.
    lulu: why three times
    you: The third time was because you'd said his name and they'd cut it. I wanted to know it.
    lulu: it's min-jun
    lulu: ok. we're ok
  * deflect: He's only doing this because he's scared.
    ~ suspicion 1 tam
    ! Tam noticed that this was not an answer.
    tam: That's true, but it's also not a no
    bex: We'll have it out another day.
bex: I've watched every series of this, Gideon. With a takeaway. So has everyone here.
bex: That's how you got us. Try something else.
gideon: Well. It was worth a go.

== stall
@grp_safe
  + id e03_stall_at
ruth: 20:07. He's left make-up. He's on the main stairs.
ruth: Bex, he's coming to the lobby.
bex: Safe's wide open.
ruth: Get down.
bex: Under the desk.
bex: I can see his shoes.
tam: What do we do. Somebody say what we do
lulu: he's stopped. he's got his phone out. if he turns round he's looking right at it
ruth: He'll read anything from you, Couchcop. Get him out of that room.
@grp 20:08
? Make him look at something else.
  * error: Still want to know where the mistake in your trailer is?
    + when flag baited_gideon
    ~ set stall_error
    gideon: I haven't given it a thought.
    gideon: Where?
    you: Eight seconds in. You'd need the big monitor.
    gideon: It airs again in fifty minutes. Oh, for God's sake.
  * flatter: Your opening link tonight. I'd like to hear it before the nine million do.
    ~ set stall_flatter
    gideon: Would you? How unlike you.
    gideon: It's on my desk upstairs. It's rather good. There's a bit about the sea.
    you: I'll rate it honestly.
    gideon: I know you will. It's why I can't stay cross.
    gideon: I'll read it to my window first. It looks straight down the causeway. I do my best work at that window.
      + id e03_stall_flatter_window
  * sell: I'm ready to tell you where she is. Not here. Ring me from your office.
    ~ suspicion 1 lulu
    ~ set stall_sell
    ! You were very convincing. Lulu wishes that you had been less so.
    gideon: At last. Two minutes.
    lulu: couchcop what are you DOING
    gideon: Growing up, Lulu. It comes to us all.
    you: I'm sorry, everyone.
    if flag lulu_in
      + id e03_stall_sell_if
      ~ hands -= 1
        + id e03_stall_sell_hand
      lulu: i know it's pretend. but you were SO good at it. i said i'd do anything later. i'm taking it back
        + id e03_stall_sell_lulu
@grp_safe 20:09
ruth: 20:09. He's going. He's on the stairs. He's gone.
if flag stall_error
  + id e03_stall_error_if
  ruth: Up, not down. He's gone to the big monitor in the gallery. Where the button is.
    + id e03_stall_error_1
if flag stall_flatter
  + id e03_stall_flatter_if
  ruth: Up to his office. The window that looks down the causeway. He'll see anyone on it, all the way to the gate.
    + id e03_stall_flatter_1
if flag stall_sell
  + id e03_stall_sell_ring_if
  system: Missed call from Gideon Pryce
    + id e03_stall_sell_ring_1
bex: He put his coffee down on the desk. Over my head.
bex: I can't get up. My legs won't.
tam: Coming
caspar: I've shut the safe. I didn't touch the cheque. I'd like that noted.
bex: He'll notice. The dials are all wrong.
tam: Got her. Got the sock. Passing it through the wall to Ruth
... ruth/2 2
ruth sends e03_danny: Danny Marsh, uncut
ruth: 20:11. That's the whole take. I haven't heard it in three years.
lulu: “i'd NEVER say she deserved it”
lulu: he went IN AFTER HER
lulu: i had it on a mug
ruth sends e03_cellar_call: The cellar call
ruth: And this is the file he thinks he wiped, like 109's line in the index. The cellar phone, 02:57.
  + note: You have Danny's uncut tape, and the call in which Gideon refuses Nell an ambulance.
... 3
tam: “I'll pop down in half an hour”
bex: I've been calm for my whole career and I'd like to stop now.
lulu: she said PLEASE
lulu: she said please and he said lovely
caspar: I signed his form. He'd done that, and he brought me a croissant, and I signed it.
tam: Can't we just send these to Couchcop? To put online?
ruth: Nothing leaves this building unless it's on his server or on air. And by Monday he'd have an expert saying it's fake.
ruth: It has to be on his own show, with his face next to it.
ruth: I can put both out live. There's an override in the machine room, for royal deaths.
ruth: It plays you a pattern and you play it back. My hands won't stop shaking. If I point the phone at it?
ruth: Get it first go and it holds by itself, so I can put my back to the gallery door. Fumble it and I sit with it, nursing it.
  + id e03_desk_stake
solve e03_pz_desk: Arm the override
@grp_safe 20:24
you: It's armed.
if flag first_time_e03_pz_desk
  + id e03_desk_clean_if
  ~ hands += 1
    + id e03_desk_clean_hand
  ruth: First go, and clean. It won't need nursing, so I can put my back to the door as well.
    + id e03_desk_clean_1
else
  ruth: It took, just. I'll have to sit with it in case it drops.
    + id e03_desk_shaky_1
ruth: Then it's one button. But it's in the gallery, and it needs four minutes with the door held against the guards.
tam: Can I be the one who reads the contract (I'm always the one who reads the contract)
tam: If any of us interferes with the broadcast, or leaves the island before the credits, nobody gets paid
tam: It's fifty-seven thousand each
... 2
lulu: that's my salon
bex: That's my mum's roof.
tam: I was going to finish my doctorate, or at least be sad somewhere nicer
bex: Nobody's making anybody. Say now.
... caspar/3 1 caspar/2
caspar: I've modelled it, and with the fifty-seven I'm still a hundred and thirty-three down.
caspar: So it's really a choice between two kinds of bankrupt.
?
  * need trust: We need you, Caspar. I mean that.
    ~ trust 1 caspar
    ! Nobody has ever said that to Caspar without an invoice.
    caspar: Could I get that as a testimonial?
  * free: Nobody would blame you for sitting it out.
    caspar: No. That's what's so insulting.
if trust.caspar > suspicion.caspar
  caspar: I'm in. I'd like to be the kind who did something.
else
  caspar: You've all treated me like a joke since Thursday. I want it minuted that I don't like any of you.
  caspar: I'm in. It's for her. She knew I was broke and she never said.
lulu: i don't want to. can i say that? i really really want the money
lulu: i've already picked the chairs
bex: You can say it.
... lulu/2 1.5
lulu: in. i'll do nails in a van
tam: In (no brackets) (sorry)
bex: Roof's leaked for nine years. It can leak.
hattie: Before anybody presses anything. I am in the tower. There is someone who would like a word. Hattie x

== nell
call nell video hidden
nell: Hello. Woman in blanket, waves weakly.
nell: You're the one who asked about the coat. Four thousand people. I could have kissed the screen.
? She is grey, and her teeth are chattering.
  * sorry: I'm the one who led him to your room. I'm sorry.
    nell: You did. It had terrible wallpaper. This has a view.
  * how: How's the leg?
    nell: Hattie's stopped saying it's doing nicely. So.
nell: Three years, he's had his curtains shut. People still post him little bottles of water.
nell: If it goes to a lawyer, it's page nineteen in two years' time. Nine million people watched him say it.
nell: I want the same nine million. It's the only thing I've ever wanted. Promise me it goes out tonight.
? Behind her, Hattie is shaking her head.
  * promise: It goes out tonight.
    ~ set promised_nell
    nell: Thank you. Woman cries, attractively.
  * danny: Does Danny want his name back more than he wants you?
    ~ set asked_nell
    nell: That's a filthy question.
    nell: He doesn't know I'm here. He thinks I'm on a course.
nell: Tell Bex I know it had six cuts in it. Tell her snake was quite good.
@dm_hattie 20:41
hattie: I have stepped on to the stair so that she cannot see me type. One thumb tonight, dear.
if flag tower_late
  hattie: The red has gone past my biro. There is a line going up her shin, and it is nearly at the knee.
    + id e03_nell_late_1
else
  hattie: The red has reached my biro. There is a line starting up her shin.
    + id e03_nell_soon_1
you: What does that mean?
hattie: It means tonight, dear. Not tomorrow.
hattie: The causeway is dry from ten past nine until about eleven.
hattie: A girl I trained runs the ambulance desk. Ring her, and say that Sister Brennan is not joking.
... 3
? Sister Brennan is not joking.
  * rang: Ringing her now.
    ... 4
      + id e03_nell_rang_1
    you: She believed me. They'll wait at the mainland end, but they can't drive across.
      + id e03_nell_rang_2
  * later: Not yet. If we air the tape, they'll sit at the end of the causeway all night for nobody.
    ~ set no_ambulance
    hattie: Then ring her when we reach the gate, if we go, and we shall stand in the wet and wait. Hattie x
      + id e03_nell_later_1
hattie: It is a mile of wet stone in the dark, and there is a locked gate. Dov cannot do it alone. It will take all of us.
  + note: Nell must cross the causeway tonight. That takes everyone, and so does holding the gallery door.
?
  * both: And if we air the tape first?
    hattie: Then she goes an hour later, if she goes at all, and I should not like to promise her the foot.
  * life: Could she die?
    hattie: I do not think so. I have thought so wrongly twice in thirty-five years, and I remember both their names.
if trust.hattie - suspicion.hattie >= 4
  ~ hands += 1
  hattie: You have been straight with me, so I shall be with you. If you choose the tape, I will not fight you. I can get her down the stairs and ready, and spare you Dov for the door.
else
  hattie: If you choose the tape, you will do it without me or Dov. I shall not leave her, and nor will he.
if flag asked_nell
  hattie: She has been very quiet since you asked about Danny. I think it went in.
you: Why is it up to me?
hattie: Because each of us has done something to her, and would be choosing so as to feel better. You only watched.
hattie: They will do what you say, you know. It is most unfair. Hattie x
@dm_unknown 20:55
system: Night 23
unknown: Gideon here. I thought we'd use the old place.
unknown: Five minutes to air. I've looked in the safe.
if flag stall_error
  + id e03_offer_stall_if
  unknown: I watched those eight seconds of trailer eleven times on the big monitor. There is no error. That was unkind.
    + id e03_offer_error
if flag stall_flatter
  + id e03_offer_flatter_if
  unknown: You never did rate my opening link. It had a bit about the sea.
    + id e03_offer_flatter
if flag stall_sell
  + id e03_offer_sell_if
  unknown: You never picked up. I rang from my office for ten minutes like a schoolboy.
    + id e03_offer_sell
if flag lied_to_unknown
  unknown: You lied to me so nicely last night that I won't ask where she is.
unknown: I shan't insult you. You have a tape, and I have a helicopter.
unknown: It's on the lawn for the winner's shot, and the pilot answers to me. She could be in surgery in nineteen minutes.
unknown: No mile of wet stone in the fog. But the fog is coming, so it's soon or not at all.
unknown: The guests keep their money. Ruth keeps her job. Nobody goes to prison for a bolt.
unknown: All I want is one small drive and a wave from you at the end of the show.
if flag begged
  unknown: You did offer. Last night. Whatever I want, you said.
?
  * danny: And Danny?
    unknown: Stays exactly as he is. He's used to it.
  * trust suspect: Why would I believe you?
    ~ suspicion 1 gideon
    unknown: Because it's a better ending, and I've never once sold out an ending.
unknown: Have a think. You have until the first break.

== choose
@grp_safe 21:00
ruth: 21:00. We're live. Nine point four million.
lulu: i'm texting from inside my sleeve. smile everyone
caspar: He's just called us a family.
lulu: they're showing our best bits. THERE'S THE TUBA
tam: There's the gulp
tam: And the titles. The causeway at dusk, dead straight to the mainland, a lamp every fifty yards down both sides
  + id e03_choose_titles
bex: He's just told nine million people that Hattie and Dov are “resting”.
caspar: There's a ninth chair. It's got a phone on it. On a little cushion.
lulu: couchcop that's YOU. you look so thin
tam: First break is at 21:14. Three minutes with no cameras on us. That's the only gap
?
  * tell: Gideon's made an offer. The drive for the helicopter. She'd be in surgery in nineteen minutes.
  * keep silent unsaid: Keep it to yourself
    ruth: The pilot's sitting in the helicopter on the lawn with the engine warm. That's not for a winner's shot.
      + id e03_choose_offer_pilot
    ruth: He's offered you a trade, hasn't he. The drive for the helicopter, and she's in surgery in nineteen minutes. He'll have done the sums out loud.
      + id e03_choose_offer_sums
lulu: and he just gets AWAY with it??
caspar: Do we keep the money? I'm not saying it matters. I'm asking.
ruth: That's his offer. Money, job, no prison.
tam: Nineteen minutes is a lot better than the causeway. I'm sorry. It just is
lulu: she'd never speak to us again
tam: She'd be able to not speak to us
ruth: If it airs, the pilot might take her anyway. Might. If the fog holds off.
bex: So. Hold the gallery door and air it. Carry her over the causeway. Or sell it.
  + note: Three ways: air the tape, which needs friends to hold the door; carry Nell out; or trade the drive for the helicopter.
bex: We can't do two. Ruth knows the door, Hattie knows the causeway.
if trust.bex - suspicion.bex >= 4
  ~ hands += 1
  bex: For what it's worth, if you say door, it stays shut. I'll do that for you. I wouldn't for most.
else
  bex: I'll be honest. I don't know you well enough to lose a fight for you. But I'll turn up.
if flag stall_error AND hands < 4
  + id e03_choose_error_if
  ruth: Not the door. He sat at that monitor till quarter to nine, and he'll be up those stairs the second the tape rolls.
    + id e03_choose_error_1
else
  if hands >= 3
    ruth: The door holds with all of us on it. Just.
  else
    ruth: Honestly, we're short for the door. I'll try if you tell me to.
if flag stall_flatter
  + id e03_choose_flatter_if
  ruth: And he read his link to that window till quarter to nine. He didn't like how dark the causeway looked, so there's a runner sitting at the gate.
    + id e03_choose_flatter_1
if flag tower_late AND hands < 3
  + id e03_choose_late_if
  hattie: The causeway is a mile, dear, and she is weaker by the twenty minutes we lost looking in the wrong place. I am not sure we can carry her. Hattie x
    + id e03_choose_late_1
else
  if hands >= 2
    + id e03_choose_tide_if
    if flag stall_flatter AND (hands < 3 OR (flag tower_late AND hands < 4))
      + id e03_choose_flatter_short_if
      hattie: Round that gate, I am not sure we can carry her. Hattie x
        + id e03_choose_flatter_short_1
    else
      hattie: We can carry her, if nobody gets lost. Hattie x
        + id e03_choose_tide_ok
  else
    hattie: Not a mile, dear. Not with so few of us. Hattie x
      + id e03_choose_tide_short
you: Bex, she says it had six cuts in it. And that snake was quite good.
... bex/2 2 bex/1
bex: Don't do that to me on live television.
@grp_safe 21:14
ruth: 21:14. And we're in the break.
lulu: couchcop
? Only one of the three. Say which.
  * tide: The causeway. Get her out. The tape can wait.
    + note: You chose the causeway.
    -> tide
  * air: The door. Nine million people, like she asked.
    + note: You chose the tape.
    -> air
  * deal: Give Gideon the drive. She goes in the helicopter.
    ~ set took_deal
    + note: You took Gideon's offer.
    -> deal

== air
bex: Door. Go.
ruth: 21:17. Back on air. He's on stage, doing his sincere face. I'm in the gallery.
ruth: Pressing it.
tam: It's on the big screen. It's Danny. It's the whole sentence
lulu: the audience has gone SO quiet
if flag stall_error
  + id e03_air_error_if
  ~ hands -= 1
    + id e03_air_error_hand
  ruth: He's off the stage before Danny's finished. He knows the way up now. He spent most of the hour before the show at our monitor.
    + id e03_air_error_1
if hands < 3
  -> cut_off
if flag decoy_worked
  ruth: One guard's still stuck on the south rocks. Whoever's left is on the gallery stairs, wet through, with Gideon behind him.
else
  ruth: Guards on the gallery stairs, and Gideon behind them.
bex: Let them come. I've been on the other side of a thousand doors. I know how it's done.
if flag joss_turned
  joss: he's got a key. he's giving it to me. he's telling me to go round the back and open it
  joss: i've gone round the back
  joss: it's got a bolt on it
  joss: i'm good at these
else
  caspar: I am lying across the doorway. It's the first real job I've had.
ruth: Danny's done. Rolling the cellar call.
tam: He's hammering on the glass shouting “we can fix this in the edit”. He's still got his microphone on
tam: He's just heard himself say “we'll talk about ambulances” to nine million people
ruth: Eleven million.
lulu: the HELICOPTER PILOT was watching. he's just walked in and said where is she
hattie: West tower, and tell him to wipe his feet. Hattie x
ruth sends e03_end_air: On air
ruth: 21:21. She asked for a camera before the stretcher. So I gave her all of them.
@grp_safe
tam: They've got her down to the lawn. Why isn't it taking off
lulu: i can't see the lawn
ruth: 21:50. Fog. He can't lift in it.
bex: Causeway, then.
hattie: Not in this fog. It is coming in early, and it takes forty minutes on a good night. We have missed it. Bring every blanket you can find.
@grp_safe 23:02
lulu: she's stopped making jokes
lulu: couchcop say something
?
  * mine: I chose this. If it goes wrong, it's mine.
    bex: We all held the door. Shut up.
  * talk: Keep her talking. Make her subtitle you.
    lulu: she says [lulu, blurry]
tam: I can see a star. I can see two
ruth: 23:09. He's starting up. She wants a phone.
call nell audio
nell: Did it go out? They keep telling me it went out. I want it from someone who checks.
? The rotor is starting.
  * all: Every word. In the right order.
    nell: In the right order. Oh, that's nice.
  * cut: No cuts.
    nell: No cuts. Tell the surgeon that.
nell: Danny rang the studio. He went to the phone box. He went outside, to the phone box.
nell: Woman makes a noise. There's no subtitle for it.
@grp_safe 11:20
system: Three weeks later
bex: Gideon's been charged. I served the civil papers myself. Took his sofa.
lulu: was it nice
bex: Lovely.
hattie: Nell is home. They could not save the foot. The surgeon thought that an hour might have done it. Hattie x
hattie: She says that she would make the same trade again. I am not sure that I would, and we have agreed not to discuss it. Hattie x
if flag joss_turned
  tam: Joss gave a statement. Forty pages. He asked them to add the bits that made him look worse
  lulu: i've not forgiven him. i've done ONE of his hands
else
  if flag joss_confessed
    tam: Joss has pleaded guilty. He wrote to each of us. Mine was about the biro
  else
    tam: Joss's lawyer says he was a vulnerable employee. He's doing a podcast
if flag ruth_named
  ruth: I'm named in paragraph four. Spelled right. I've written to Danny. He doesn't have to open it.
else
  ruth: I've given the police 500 hours of logs. They asked if there was a summary.
caspar: The prize is frozen, so I've taken a position. In a garden centre. I'm told I'm good with the hose.
system: Ruth added Dov and Nell
dov: Phone's dry.
dov: Saw Danny. At the pool.
dov: Swimming.
if flag joss_turned
  nell: [nine people and a sofa, doing all right]
    + id e03_air_nine
else
  nell: [eight people and a sofa, doing all right]
    + id e03_air_eight
@viewer
viewer sends e03_end_air: On air
viewer: Zero Vacancy has been cancelled. One last question before we close your account.
? How was your stay?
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
viewer: {stars} Thank you. Your account is closed.
  + id e03_air_rated
@grp_safe
ruth: 11:21. The last rating the show ever got was yours. {stars}. I've printed it out for the gallery wall.
  + id e03_air_rated_ruth
nell: Couchcop. Go to bed. Nothing on this phone needs noticing.
? That was the last message.
  * linger unsaid: Leave the phone on
    system: ON AIR · Every word, in the right order.
    -> linger_air
  * sleep unsaid: Put the phone down
end: ON AIR | Every word, in the right order.

== cut_off
bex: They're on the stairs. All of them.
bex: Who's with me. I need weight on this door.
tam: I'm trying. My shoes keep sliding
caspar: They've just lifted me out of the way.
bex: I can't hold it. There's not enough of us.
ruth: They're in. He's pulled the
system: Ruth went offline
tam: It got as far as “I'd never say”. Then it went to the trailer
lulu: he's walking on stage. he's CLAPPING
bex: One more of us on that door. That's all it needed.
@grp 21:25
gideon: Ladies and gentlemen, our final twist. The missing guest, the secret room, the viewer at home. All part of the game.
gideon: That's what I've just told them. They're on their feet.
gideon: I have the drive. Nell has the helicopter; it makes a wonderful shot.
gideon: You'll all be paid, of course. Actors are.
you: People heard him. He said “I'd never say”.
gideon: Three words, Viewer 83. I've always found that one can do without them.
-> stars

== deal
@grp_safe
... 2
bex: Say that again.
you: Nineteen minutes to a surgeon. I won't bet her leg on a door or a mile of causeway.
lulu: we gave up the MONEY. we were going to be the good ones
tam: I'm so relieved and I hate it
bex: Three years she's worked for this. Twelve days on that leg.
you: I know.
bex: Then you can be the one who tells her.
hattie: I have told her. She has turned her face to the wall.
hattie: It is what I would have chosen, and I am sorry that it had to be you. Hattie x
ruth: 21:16. Handing it over. He's taken my copies of the drive too. He said thank you.
@grp
gideon: The helicopter's up. She's being very rude to the paramedic.
gideon: You see? I keep my word, when it's good television.
gideon: Now wave, Viewer 83.
?
  * wave: 👋
    gideon: There.
  * still silent unsaid: Keep your hands still
    gideon: No matter. We have one from earlier that we can use.

== stars
@grp_safe 11:20
system: Three weeks later
tam: It's won an award. “Best Constructed Reality”
lulu: people keep telling me how good my acting was
caspar: The money cleared. I thought it would feel more like something.
hattie: Nell is walking, with a stick. She has not answered my letters. Hattie x
bex: She does his shopping on Sundays. Leaves it on the step. I drive her.
bex: She's alive, Couchcop. That's not nothing. I tell her that too.
if flag joss_cut
  tam: Joss has got his radio show. I turn it off, and then I turn it on again to see if he sounds sorry
else
  tam: Joss went to the police. They told him he'd been very convincing
system: Ruth added Nell
if flag took_deal
  nell: It wasn't yours to sell.
  if flag promised_nell
    nell: And you promised.
  ... nell/3 2
  nell: I know why. [woman knows why]
else
  if flag tide_lost
    + id e03_stars_tide_if
    nell: You tried. Hattie says you'd have drowned five of them, and I'd have let you.
      + id e03_stars_tide_1
    nell: Danny still doesn't go out. I've stopped asking.
      + id e03_stars_tide_2
    if flag kept_drive
      + id e03_stars_kept_if
      nell: Ruth brought me the drive, though. It's on my shelf, next to the crisps. I'm deciding who gets it first.
        + id e03_stars_kept_1
  else
    nell: You tried. I've watched the three words about four hundred times.
    nell: So has Danny. He says it's nice to hear himself start the sentence.
if flag used_ruth OR trust.ruth + suspicion.ruth >= 3
  if flag used_ruth
    + id e03_stars_ruth_used_if
    ruth: You said to use me, when nobody else would have. So. I kept the cellar call. It's in a tin of mints.
  else
    ruth: You were fair to me when it would have been easier not to be. So. I kept the cellar call. It's in a tin of mints.
      + id e03_stars_ruth_fair_1
  if flag kept_drive
    + id e03_stars_used_kept_if
    ruth: And the drive's on Nell's shelf. Between them, it's a start.
      + id e03_stars_used_kept_1
  else
    ruth: It's not enough on its own. It's a start.
else
  if flag kept_drive
    + id e03_stars_ruth_kept_if
    ruth: He let me go on the Monday. The drive was all I had, and it's Nell's now.
      + id e03_stars_ruth_kept_1
  else
    ruth: He let me go on the Monday. I haven't got anything. I'm sorry.
nell: They're casting season four. There'll be a new cellar.
nell: Ruth's applied, under her mother's name.
nell: Keep your account open.
@viewer
viewer sends e03_end_stars: Season four
viewer: Zero Vacancy will return! You were our highest-rated guest ever.
? How was your stay?
  * one: ★
  * two: ★★
  * three: ★★★
  * four: ★★★★
  * five: ★★★★★
viewer: Thank you! Your rating has been corrected to ★★★★★
@grp
if suspicion.gideon >= 1
  + id e03_stars_doubt_if
  if flag took_deal
    + id e03_stars_doubt_deal_if
    gideon: You didn't believe a word I said, Viewer 83, and you took the deal anyway. That's what made you wonderful television.
      + id e03_stars_doubt_deal_1
  else
    gideon: You never did believe a word I said, Viewer 83. It made you wonderful television.
      + id e03_stars_doubt_1
gideon: Lovely.
? That was the last message.
  * linger unsaid: Leave the phone on
    system: FIVE STARS · The show goes on.
    -> linger_stars
  * sleep unsaid: Put the phone down
end: FIVE STARS | The show goes on.

== tide
@grp_safe
bex: Causeway. Shoes off, everyone. Walk, don't run.
ruth: 21:36. He's been back on air for twenty minutes, presenting to a row of empty chairs.
ruth: He's filling. He's telling them about the architecture.
tam: At the gate. It's padlocked
bex: It was.
if flag stall_flatter
  + id e03_tide_flatter_if
  ~ hands -= 1
    + id e03_tide_flatter_hand
  tam: There's a runner on the far side. With a torch, looking this way
    + id e03_tide_flatter_1
  bex: Then we go down on the rocks and round him. That's ten minutes we haven't got.
    + id e03_tide_flatter_2
if flag no_ambulance
  + id e03_tide_gate_ring_if
  ? Hattie said to ring from the gate.
    + id e03_tide_gate_ring_c
    * ring: Ringing the ambulance desk. Sister Brennan is not joking.
if flag stall_error
  + id e03_tide_error_if
  ~ hands += 1
    + id e03_tide_error_hand
  if flag decoy_worked
    + id e03_tide_error_decoy_if
    ruth: The ones he sent south are still on the rocks, and he never posted the rest. He spent the best part of the hour hunting your eight seconds.
      + id e03_tide_error_decoy_1
  else
    ruth: He spent the best part of the hour before the show at the monitor, hunting your eight seconds, and never posted his guards. They're still waiting to be told.
      + id e03_tide_error_1
else
  if flag joss_turned
    joss: guards are coming down the drive. i'll go and tell them she's in the boathouse
    joss: they'll work it out in about five minutes and then i expect i'll get hit. go on
  else
    if flag decoy_worked
      ruth: Guards are still on the south rocks, shouting at an ice house.
    else
      caspar: Guards behind us. Go on. I'm going to explain my company to them.
lulu: dov's got her. we're going ahead lamp to lamp, feeling for the edge
if trust.dov >= 2
  + id e03_tide_dov_if
  ~ hands += 1
    + id e03_tide_dov_hand
  lulu: he says he'll go where the sofa says. he's never said that about ANYONE
    + id e03_tide_dov_yes
else
  lulu: he won't wait for directions. he's going by his feet
    + id e03_tide_dov_no
lulu: i've lost four nails and i DON'T CARE
hattie: She is awake and calling us all traitors. It is an excellent sign. Hattie x
tam: Fog. I can't see either end
lulu: i'm in up to my knees. is it meant to be up to my knees
tam: The wind's bringing it in early. Dov says ten minutes (he said a whole sentence)
bex: I can see one lamp and I don't know which side it's on. Couchcop, you've seen this thing in every opening title. Which way.
? Bex is waiting.
  * posts: Keep one lamp on each side of you. It runs dead straight.
    bex: Lamp. And another, on the right. Everyone hold the one in front.
  * bend: It bends south. Bear right at every lamp.
    ~ hands -= 1
    lulu: that's the SEA. couchcop it doesn't bend, i'm IN it
      + id e03_tide_bend_1
    tam: It's straight. Lamps both sides. We went off the edge twice before we found them again (I'm in to my waist)
      + id e03_tide_bend_2
  * siren: Stand still. I'm ringing the ambulance to sound its siren.
    + when NOT flag no_ambulance
    ~ hands -= 1
    lulu: I CAN HEAR IT. we were walking into the SEA
    tam: Fog bounces it. We went the wrong way twice before we found the lamps (I'm in to my waist)
      + id e03_tide_siren_1
if flag tower_late
  + id e03_tide_late_if
  ~ hands -= 1
    + id e03_tide_late_hand
  hattie: She has gone very heavy. She lay twenty minutes longer up there before I reached her, and it shows now. It takes two of us to spell Dov. Hattie x
    + id e03_tide_late_1
if hands < 2
  + id e03_tide_short_if
  -> tide_lost
    + id e03_tide_short_go
... 3
lulu sends e03_end_tide: Low tide
lulu: BLUE LIGHTS
if flag no_ambulance
  + id e03_tide_noamb_if
  tam: Nobody at the far end till you rang from the gate. Twenty minutes in the water (Hattie gave Nell her cardigan)
    + id e03_tide_noamb_1
ruth: 21:58. I've walked out the front door with the drive in my sock. I checked out.
call nell audio
nell: I'm in an ambulance. I had nine million people and you put me in an ambulance.
if flag promised_nell
  nell: You promised me. I'm going to be angry about that for a really long time.
? A monitor beeps behind her.
  * time: Good. You'll have a really long time.
    nell: Oh, shut up. That's what the paramedic said. He said two more hours.
  * sorry: I'm sorry, Nell.
    nell: No, you're not. Don't start putting words in your own mouth.
nell: They rang my next of kin. He's coming to the hospital.
nell: He's on a bus. Danny's on a bus, with people on it.
@grp_safe 11:20
system: Fourteen months later
system: Ruth added Dov and Nell
ruth: 11:20. Ruling's out. Upheld on all counts. He's barred, and the police have the cellar call.
tam: It's on page nineteen
lulu: i bought forty copies. i'm leaving them open on trains
caspar: We all forfeited the prize by leaving, of course. I think about it only hourly.
if flag joss_turned OR flag joss_confessed
  tam: Joss gave evidence for two days. He got a suspended sentence and didn't look pleased about it
else
  tam: Joss said he couldn't recall. Forty-one times
bex: Some people still think Danny said it.
nell: Some people always will. He says he can live with some.
nell: He's teaching the under-fives on Saturdays. I watch from the side. On both feet.
hattie: Lunch on Sunday, all of you. Dov is bringing the cake. Hattie x
dov: Blue.
@viewer
viewer sends e03_end_tide: Low tide
viewer: Zero Vacancy will not be returning. One last question before we close your account.
? How was your stay?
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
viewer: {stars} Thank you. Your account is closed.
  + id e03_tide_rated
@grp_safe
ruth: The show's last rating was yours. {stars}. The police asked for a copy, and I gave them yours first.
  + id e03_tide_rated_ruth
nell: I said that if I left, somebody carried me. I never said thank you for arranging it.
nell: [she means it]
? That was the last message.
  * linger unsaid: Leave the phone on
    system: LOW TIDE · Somebody carried her.
    -> linger
  * sleep unsaid: Put the phone down
end: LOW TIDE | Somebody carried her.

== tide_lost
@grp_safe 21:41
~ set tide_lost
tam: The water's over the stones. Dov says back. Now (he said it twice)
bex: We can't carry her through that. Not with this many of us.
hattie: Turn round, all of you. I will not drown five people for one foot. Hattie x
lulu: the HELICOPTER. it's on the lawn with its lights on
ruth: 21:44. Gideon's standing at the door of it. He says the offer's still open, for the drive.
bex: Couchcop. I can't hold this phone still.
? Bex is waiting.
  * give: Give him the drive. Get her in.
    ~ set took_deal
    ruth: 21:46. Handing it over. He's taken my copies of the drive too. He said thank you.
  * pilot: Not the drive. Ask the pilot.
    ~ set kept_drive
    ruth: 21:46. The pilot took one look at her and said get in. Gideon can't be filmed frisking his logger. The drive's still in my sock.
@grp
gideon: Lovely. All of you, back to the ballroom. Towels are provided.
-> stars

# After an ending's cover, the wait for a fourth episode, in which Hattie rings.
== linger
await ep04: LOW TIDE | Somebody carried her.

== linger_air
await ep04: ON AIR | Every word, in the right order.

== linger_stars
await ep04: FIVE STARS | The show goes on.
