# Episode 1, Checked Out. Night 21.

artefact e01_goodbye
  kind = clip | media = e01_goodbye | poster = e01_goodbye_poster | dur = 0:10 | name: AIRED_D11_GOODBYE
  title: Nell says goodbye | sub: As aired | meta: As aired
artefact e01_checkout
  kind = clip | media = e01_checkout | poster = e01_checkout_poster | dur = 0:07 | name: AIRED_D11_0312
  title: Nell checks out | sub: The lobby, as aired | meta: As aired
artefact e01_night11
  kind = folder | poster = e01_night11_poster | name: NIGHT_11 | meta: 3 files
  items = [e01_corridor, e01_booth, e01_cellar]
artefact e01_corridor
  kind = stills | puzzle = e01_pz_corridor | media = cam04_2 | poster = cam04_2 | name: CAM04_D11_0241
  title: The corridor, 02:41 | sub: Eight stills from CAM 04 | meta: 8 stills
artefact e01_booth
  kind = clip | media = conf_nell | poster = conf_nell_poster | dur = 0:29 | name: BOOTH_B_D11_2352
  title: Nell's last booth | sub: Booth B, 23:52 | meta: Never aired
  locked_by = e01_pz_corridor | locked_key: Find her on CAM 04 first
artefact e01_cellar
  kind = corrupt | name: DESK_LINE_D11_0257 | meta: wiped
artefact rec_nell
  kind = audio | media = rec_nell_audio | poster = rec_nell_audio_poster | dur = 0:19 | name: DESK_LINE_D11_2103
  title: Nell rings the desk | sub: Night 11, 21:03
artefact e01_take
  kind = stills | puzzle = e01_pz_goodbye | media = e01_take_c1 | poster = e01_take_c1 | name: BOOTH_A_D07_RAW
  title: The raw tape | sub: Booth A, day 7
artefact e01_scraps
  kind = puzzle | puzzle = e01_pz_form | name: BIN_LOBBY | title: A torn-up form | sub: From the bin behind the desk
  media = e01_form_tiles | poster = e01_scraps_poster
artefact e01_r2_13
  kind = doc | media = e01_form | name: FORM_ROOM8_D11 | title: The check-out form | sub: Signed and witnessed, 03:10
  locked_by = e01_pz_form | locked_key: Piece it together first
artefact e01_handset
  kind = puzzle | puzzle = e01_pz_phone | name: HANDSET_08 | title: Nell's house phone | sub: Locked with a pattern
  poster = e01_handset_poster
artefact e01_phone
  kind = ui | media = e01_phone | name: HANDSET_08_NOTE | title: Her only note | sub: Last edited day 11, 02:36
  locked_by = e01_pz_phone | locked_key: Unlock her phone first
artefact e01_radio
  kind = puzzle | puzzle = e01_pz_radio | name: CREW_RADIO | title: A crew radio | sub: Somewhere in the static
  poster = e01_radio_poster
artefact e01_photo
  kind = stills | puzzle = e01_pz_photo | media = e01_photo | poster = e01_photo | name: INSTANT_PHOTO
  title: A photo nobody took | sub: Found in the laundry

puzzle e01_pz_corridor
  kind = frames | artefact = e01_corridor | camera: CAM 04 · DAY 11 | lav = cam04_lav
  hint_key: Nell walks into the corridor and never walks out. Mark the frame that shows where she went.
  ok_key: The mirror is a door. At 02:41 she went into the wall.
  frames
    - media = cam04_0 | tc = 02:40:50 | lav_t = 0 | verdict = empty
    - media = cam04_1 | tc = 02:41:02 | lav_t = 1.5 | verdict = early
    - media = cam04_2 | tc = 02:41:09 | lav_t = 3 | verdict = early
    - media = cam04_3 | tc = 02:41:17 | lav_t = 4.5 | verdict = close
    - media = cam04_4 | tc = 02:41:24 | lav_t = 6 | verdict = close
    - media = cam04_5 | tc = 02:41:31 | lav_t = 7.5 | verdict = ok
    - media = cam04_6 | tc = 02:41:40 | lav_t = 9 | verdict = late
    - media = cam04_7 | tc = 02:44:05 | lav_t = 10.5 | verdict = late
  fail
    empty: Nobody yet.
    early: That's Nell, but she is still in the corridor.
    close: She has stopped at the mirror. Why?
    late: Already gone. Go back a little.
  play
    - artefact = e01_checkout | label: As aired
  rows
    - role = hint | from = bex | text: Find the last frame she's in. Start there.
    - role = hint | from = tam | text: Watch the mirror, not her (mirrors shouldn't have hinges).
    - role = hint | from = lulu | text: 02:41:31!! it's OPEN

puzzle e01_pz_goodbye
  kind = edit | artefact = e01_take | camera: BOOTH A · DAY 7 | burned_in = true | mode = retime
  targets = [added, cut]
  ok_key: What they cut: “Check out? Never. If I leave, somebody carried me.”
  frames
    - media = e01_take_c1 | tc = 00:08 | verdict = added
    - media = e01_take_c1 | tc = 00:16 | verdict = cut
  fail
    added: Green wall, yellow coat. That wave is from her audition.
    cut: “If I leave, somebody carried me.”
  play
    - artefact = e01_goodbye | label: As aired
  mode_data
    guide = goodbye | raw_len = 20 | sheet = e01_take_sheet | sheet_n = 41 | sheet_cols = 8 | sheet_step = 0.5
    strip = e01_take_strip | audio = e01_take | cut_from = 15 | cut_play = [15, 20]
    clips
      - img = e01_take_c1 | from = 7.5 | to = 10 | win = [7.2, 10]
      - img = e01_take_c2 | from = 2.5 | to = 5 | win = [2.2, 5]
      - img = e01_take_c3 | added = true
      - img = e01_take_c4 | from = 12.5 | to = 15 | win = [12.2, 15]

puzzle e01_pz_form
  kind = game | artefact = e01_scraps | game = slide | ok_key: Two signatures. One of them is enormous.
puzzle e01_pz_phone
  kind = game | artefact = e01_handset | game = pattern | ok_key: No messages, no photos. One note.
puzzle e01_pz_radio
  kind = game | artefact = e01_radio | game = tuning | ok_key: Voices. Security, on the night round.

puzzle e01_pz_photo
  kind = photo | artefact = e01_photo | camera: INSTANT FILM | burned_in = true | cards = true | mode = loupe
  ok_key: Day 19. Eight days after she left the hotel, she was in it.
  frames
    - media = e01_photo | tc = --:-- | verdict = ok
  fail
    d05: There was cake on day 5, but nobody had a crown yet.
    d09: Shells, yes. But the crowns came later.
    d11: The party had crowns. It had no cake.
  mode_data
    guide = photo | image = e01_photo
    clues
      - id = shell | $photo.shell | label = ui.clue.shell
      - id = crown | $photo.crown | label = ui.clue.crown
      - id = cake | $photo.cake | label = ui.clue.cake
    days
      - verdict = d05 | has = [cake] | label: DAY 5 | text: Baking task. Dov's blue cake.
      - verdict = d09 | has = [shell] | label: DAY 9 | text: Beach task. Everyone keeps a shell.
      - verdict = d11 | has = [shell, crown] | label: DAY 11 | text: The party. Paper crowns and a hat or two, no food.
      - verdict = ok | has = [shell, crown, cake] | label: DAY 19 | text: Dov bakes the blue cake again.

== rate
@viewer 23:14
viewer: Good evening, Viewer 83. One clip tonight, for the finale's highlights reel.
viewer sends e01_goodbye: ZV VIEWER · ZERO VACANCY · NELL · D11 · 03:05 · “NELL SAYS GOODBYE” · Watch it, then rate it.
? How moving was her goodbye?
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
viewer: {stars} Thank you! Your comment from its first showing was passed on: “Where does the coat come from in shot three?”
@dm_unknown 23:15
unknown: Four thousand people rated that clip. You're the only one who asked about the coat.
unknown: The show says Nell Varga quit ten nights ago. Nobody has seen her since, and she never said that goodbye.
unknown: The other seven guests are still shut in the hotel. They need to hear it from someone outside.
@grp
system: Unknown added you to Do Not Disturb
until open_grp thread:grp: Open the group

== meet
@grp 23:16
lulu: ok who made a group
lulu: these are HOTEL phones. they do each other and the front desk. they don't do groups
joss: mine barely does the time
caspar: Love the initiative, whoever this is. Is there an agenda?
tam: There are nine people in here (there are seven of us)
... 1.5
lulu: WHO IS VIEWER 83
joss: is it the pizza. please be the pizza
bex: Nobody say anything.
dov: Ok.
bex: Dov.
unknown: This room isn't logged. The gallery, where they watch the cameras, can't see it. Viewer 83 is a member of the public.
lulu: A PERSON?? from OUTSIDE???
lulu: what's happened in the world. am i famous. is it bad famous
bex: Lulu. Later.
bex: You. Eighty-three. What do you want.
?
  * straight trust: I rate your show from my sofa. I don't think Nell checked out.
    ~ trust 1 bex
    ! Bex likes it when people get to the point.
    ... bex/2 1
    bex: Go on.
  * lost: No idea. I left a comment about a coat and now I'm here.
    ~ trust 1 joss
    ! Joss has decided that he likes you.
    joss: honestly that's how most of us got cast
    bex: What coat.
  * quiet silent unsaid: Say nothing
    ~ suspicion 1 bex
    ! Bex does not like lurkers.
    bex: It says you've read that.
    bex: I'm a bailiff. I once waited nine hours outside a bouncy castle warehouse. Take your time.
?
  * coat: In her goodbye she's in a T-shirt. Then a yellow coat, for two seconds. Then the T-shirt again.
    tam: That's a continuity error
    tam: (people don't have those)
  * order: Her goodbye is cut together from different shots. For two seconds of it she's in a yellow coat.
    ~ set said_cut
    caspar: Everything's cut together. It's called television.
      + id e01_meet_cut_1
    tam: (it's called a continuity error) (people don't have those)
      + id e01_meet_cut_2
joss: hang on. you sit at home. pausing us. looking for mistakes
joss: you're like a police officer of the settee
joss: couchcop
lulu: COUCHCOP 😭
caspar: Strong brand.
bex: Or it's Gideon in the gallery with a sandwich, and this is a task.
tam: Gideon's the showrunner. He's also the voice on the front desk. He's also sort of the weather
bex: Prove you're outside. Tell us something they'd never let us know.
?
  * ratings: The show's a hit. It doubled the night Nell left.
    ~ trust 1 tam
    tam: They told us nobody was watching and we should try harder
    caspar: I ate a candle.
  * hair: Caspar's hair has its own fan account. It has more followers than he does.
    ~ trust 1 lulu
    ! Lulu will treasure this.
    caspar: Who owns that account? Is it monetised?
    lulu: that's real. you can't make that up
  * dull: It rained. The bins weren't collected. Nobody's thinking about you much.
    ~ trust 1 dov
    ! Dov finds this a comfort.
    dov: That's outside.
    joss: god i miss the bins
bex: Fine. Provisionally real.
hattie: Good evening all. I was nearly asleep. Is this a task? If so I should like to opt out. Hattie x
tam: Should we say who we are? You only know the television versions
tam: I'm Tam. I nearly did a maths PhD. Bex is a bailiff, Lulu does nails, Joss does weddings
caspar: Caspar. Founder.
tam: Hattie was a nurse. Dov has a boat and doesn't really type
tam: We live in a dead hotel on an island, on camera. Whoever's still here on Saturday splits £400,000
  + note: Seven guests are left: Bex, Joss, Lulu, Tam, Caspar, Dov and Hattie. Whoever stays until Saturday's finale shares £400,000.
lulu: you can leave whenever. it's called checking out. only nell ever has
bex: Which is what this is about, Hattie. Phones under the covers, all of you.
... hattie/2 1.5 hattie/1
hattie: Nell went home, dear. They showed us. Hattie x
caspar sends e01_checkout: Nell checks out
caspar: They did. Front door, 03:12, you can hear the suitcase. People exit, guys. It's called churn.
  + note: The official story: Nell left by the front door at 03:12 on night 11, in her yellow raincoat.
lulu: she walked out on fifty grand without saying bye to ME
lulu: i did her nails that MORNING. she picked the two week gel
bex: You don't pick the two week gel if you're leaving.
caspar: Do nails not work on the mainland?
?
  * face suspect: That clip never shows her face. Did any of you see her go?
    ~ suspicion 1 caspar
    ! Caspar would rather not talk about that night.
    tam: It was three in the morning
    joss: i was in the ballroom coiling cables. rock and roll
    dov: Asleep.
    ... caspar/1.5 1
    caspar: I think we should be careful about relitigating the past.
  * police protect: If she's missing, I should ring the police.
    ~ trust 1 lulu
    ! Lulu wanted someone to say that.
    lulu: yes. YES. thank you
    caspar: Let's not escalate. Has anyone even reported her?
unknown: Her flatmate went to the police. They were shown that clip, a signed form, and three texts from Nell's own phone. They've closed it.
bex: Our own phones are in Gideon's desk.
unknown: Yes. They are, aren't they.
bex: And who are you, Unknown.
unknown: Someone who works nights and has stopped sleeping well.
unknown: I can get files out, but I have four hundred hours of them and no eye. Viewer 83 has the eye.
unknown sends e01_night11: Three files from night 11
unknown: One's locked and one has been wiped. Whatever I send stays in your Files, Viewer 83.
unknown: Start with the bedroom corridor, half an hour before she left. Step through the stills, and tell us where she goes.
solve e01_pz_corridor: Find Nell on CAM 04

== mirror
@grp 23:27
you: 02:41. She opens the big mirror at the end of your corridor and walks into the wall.
  + note: At 02:41 Nell went through the corridor mirror, in her socks. It is a door.
lulu: the WHAT
lulu: i do my EYEBROWS in that mirror
tam: It'll be a camera run. Passages behind the walls, so crew can film through the glass
bex: You got that fast.
tam: I read it somewhere
lulu: I HAVE DONE SO MUCH IN THAT MIRROR
bex: What's she wearing.
you: T-shirt and socks. No coat. No suitcase.
joss: god. in her socks, on those stairs
joss: she'd have been freezing
bex: So at 02:41 she's in the wall with no shoes. And at 03:12 she's packed, dressed and filmed a farewell.
caspar: Thirty-one minutes. That's actually very achievable with the right systems.
bex: Caspar, it takes you forty to do your hair.
dov: Fifty.
tam: How did she even know it opened
unknown sends rec_nell: Nell rings the desk
unknown: She rang the front desk that evening. The withheld number in your call log was me, Viewer 83, playing you this. I lost my nerve.
until seen_rec_nell artefact:rec_nell: Play Nell's call to the desk
  + id e01_mirror_heard
lulu: i can't play it, there's a camera right over my bed. what does she say
you: That there's a draught coming from the mirror. And someone behind it keeps coughing.
joss: that's so her
joss: she does subtitles for a living. she used to go round describing us. [caspar laughs at own joke]
tam: [Tam apologises to a chair]
lulu: [lulu, radiant]
... 2
lulu: i miss her
lulu: i've been so ANGRY with her. i told the booth she was a fake friend. i said it twice so they'd get it
tam: I took her pillow. The day after. It was better than mine
lulu: tam
tam: I thought she'd gone home
lulu: and you lot out there just gave her goodbye STARS. how many did you give it
if rating >= 4
  you: A lot. It was well made.
  lulu: great. good for it
else
  you: Not many. I didn't believe it.
  lulu: i did
@dm_unknown 23:31
unknown: Quicker than I'd hoped.
if flag seen_e01_booth
  + id e01_mirror_seen_if
  unknown: And you've already watched what that frame unlocked. Booth B, the same night. It never aired.
    + id e01_mirror_seen_1
  unknown: Nobody else has seen it yet. Decide who should.
    + id e01_mirror_seen_2
else
  unknown: Finding that frame unlocked a second file. Booth B, the same night. It never aired.
  unknown: Watch it alone. Then decide who else should.
?
  * why suspect: Why not post it yourself?
    ~ suspicion 1 unknown
    unknown: Because from me it's a leak. From you it's a friend telling them the truth.
    unknown: They'll tell a friend things.
  * risk trust: What happens to you if you're caught?
    ~ trust 1 unknown
    unknown: How kind. Nobody ever asks.
    unknown: Let's say I'd sleep better if she were found.

== share
@files
system sends e01_booth: Nell's last booth. Never aired.
  + note: Nell believed that one of the seven guests works for the show.
until seen_e01_booth artefact:e01_booth: Watch Nell's last booth
  + id e01_share_watch
? One of them is the plant. Who sees this?
  + id e01_share_c
  * group: The whole group, plant and all
    ~ set shared_all
    @grp 23:36
    you sends e01_booth: Nell's last booth
    lulu: under the duvet. watching
  * bex: Bex, and only Bex
    + when NOT flag shared_conf
    ~ trust 2 bex
    @dm_bex 23:36
    you sends e01_booth: Nell's last booth
    ... bex/2 2 bex/1.5
    bex: Why me.
    ?
      * rude: A plant would be nicer to me.
        bex: That's the best thing anyone's said about me on this show.
      * gut trust: You're the only one who's angry.
        ~ trust 1 bex
        bex: I'm always angry. But yes.
    bex: I can't sit on it. If I go round looking at six people like this they'll think I'm repossessing them.
    bex: I'll post it. You watch who says what.
    @grp 23:39
    bex sends e01_booth: Nell's last booth
    bex: Everyone watch this. All of it. Then we'll talk.

== plant
@grp 23:41
... lulu/1.5 1 tam/1.5 2
lulu: “one of you works here”
tam: Oh no
tam: Oh no no
joss: ok. nobody look at anybody
tam: (everybody is looking at everybody)
caspar: For the record I have never worked anywhere.
bex: That I believe.
lulu: the TASKS though. day 8. the letters from home
lulu: they knew about my dad. i only ever said that in nell's room with the tap running
bex: Who was there.
lulu: everyone!! it was the night we had the secret toast
hattie: I am sure nobody meant any harm. These people are very clever at getting things out of one. Hattie x
dov: Seven of us.
dov: One's lying.
joss: thank you dov. really lifted the room
lulu: it's not funny joss. somebody sat on that floor and ate toast and then went and TOLD them
lulu: caspar left early
caspar: I went to the toilet. You went to the booth straight after, if we're doing this.
lulu: to CRY
caspar: So you say.
tam: Please don't
caspar: And Tam knew about the passages. Just putting that on the table.
tam: I said I read it
bex: Where.
tam: I don't remember. I don't remember, I read a lot of things, can everyone stop typing
if NOT flag shared_all
  lulu: and why did BEX get it first
  bex: Because I was asked.
  lulu: cool. so the sofa's got favourites
else
  bex: And now whoever it is knows that we know. You might have sent it to one of us first.
bex: Couchcop. You've watched three weeks of us. Who is it.
?
  * caspar suspect: Caspar's very keen for us to drop this.
    ~ suspicion 1 caspar
    ! Caspar is wounded.
    caspar: Wow. Okay. I'm going to take that as feedback.
  * bex suspect: You screamed at Nell at the party, Bex. It made the trailer.
    ~ suspicion 1 bex
    ~ set poked_bex
    ! Bex will not forget that.
    bex: Yes. I did.
    bex: Next question.
  * tam suspect: Tam did know about those passages very quickly.
    ~ suspicion 1 tam
    ~ set accused_tam
    ! Tam starts typing, stops, and starts again.
    tam: I'm not. I wouldn't be any good at it
    tam: Please don't say that again
  * none protect: I've only seen what they chose to show me. I don't know any of you.
    ~ trust 1 hattie
    ! Hattie thinks that was well said.
    hattie: That is the first sensible thing anybody has said tonight. Hattie x
caspar: Could we not just ask everyone, on three, whether they're the plant?
joss: caspar i'd like you to think about that for a bit
... caspar/1.5 1
caspar: Ah.
lulu: what would a plant even DO
tam: Carry things. You tell them a secret, it turns up in a task, you think the person you told has sold you out
tam: Then you shout at someone, and there's your episode
bex: Yes. Thank you, Tam. We've all seen how it works.
tam: Can I raise a horrible possibility
tam: She says she won't check out. But then she did record a goodbye. Maybe she went in the wall, got a fright, and changed her mind
caspar: A pivot.
unknown: Then you'd better see where the goodbye came from. This is a raw tape from Booth A.
unknown: Look at the date on it.
solve e01_pz_goodbye: Match the goodbye to the raw tape

== forged
@grp 23:52
you: The goodbye is from day 7. They cut it up, changed the order, and put in a wave from her audition.
  + note: The goodbye is a forgery, cut from a joke on day 7. On the same tape: “If I leave, somebody carried me.”
lulu: “i've had enough”???
caspar: I've watched the whole tape. Day 7 was the six hours of hide and seek.
  + id e01_forged_raw_1
caspar: “I've had enough. Of Caspar, mainly.” That's the full quote.
  + id e01_forged_raw_2
? Caspar is reading.
  * joke: So she'd had enough of a game. Not of the show.
  * spare: It was a joke, and they cut the punchline.
    caspar: I know, Couchcop. The punchline is my name.
      + id e01_forged_spare_1
joss: oh mate
caspar: Great. It's good to be top of mind.
if flag said_cut
  + id e01_forged_cut_if
  caspar: Earlier I said it was called television. I'd like to walk that back.
    + id e01_forged_cut_1
bex: What did they leave out.
you: “Check out? Never. If I leave, somebody carried me.”
... 3
lulu voice: Okay, I'm not joking any more. Where is she? Where actually is she?
tam: You don't forge a goodbye for someone who's available to say one
tam: (sorry) (that's just logic) (I hate it)
... joss/2 1.5 joss/1
joss: maybe she got ill and they're scared of getting sued
caspar: Or she was removed. For conduct. And there's a settlement.
lulu: or she's dead. can somebody else say it so it's not just me
hattie: It is nearly midnight and we are frightening each other. Hattie x
tam: Who's Caspar talking to in the corridor
caspar: Myself. It's a technique.
tam: I'm going to go and lie on my floor
  + id e01_tam_rings
... 5
@grp 00:03
system: Bex, Joss and Lulu each sent you a private message

== inbox
@inbox
? Three people want a word. Who first?
  * joss: Joss: “you doing ok?”
    ~ trust 1 joss
    ~ set first_joss
    -> joss
  * bex: Bex: “Not in front of them.”
    ~ trust 1 bex
    -> bex
  * lulu: Lulu: “i did a crime”
    ~ trust 1 lulu
    ~ set first_lulu
    @dm_lulu
    lulu: i did a crime
    lulu: wait no someone's outside. talk to the others. act natural
    ?
      * sofa: I'm on a sofa.
        lulu: perfect keep doing that
      * crime: Lulu, what crime?
        lulu: LATER. natural!!
          + id e01_inbox_crime_1
    -> bex

== joss
@dm_joss
joss: you doing ok?
joss: you sat down to give a clip some stars and now you've got seven feral strangers and a missing woman
?
  * spy: Are you checking on me? You're the one who's locked in with a spy.
  * fine: I'm fine. Are you?
    joss: me? always. ask anyone
      + id e01_joss_fine_1
joss: i'm a wedding dj. checking on the person nobody's talking to is the whole job
joss: ps they can't read these. one to ones are private, it's in the contract. only clause i read
?
  * gloves: Can I ask about the gloves? You wear them in the sea.
    joss: the nation wants to know
    joss: eczema. looks like a bad pizza. i'd rather be the gloves guy than the pizza guy
  * nell: What was she like?
    joss: day 2 i had a panic attack in the pantry. she sat outside the door and subtitled it
    joss: [man breathes]. [man breathes again, showing off]
    joss: never mentioned it after. never used it. you don't get that in here
joss: can i ask you one. do you think she's alive
?
  * yes trust: Yes. I do.
    ~ trust 1 joss
    ! Joss needed that more than you know.
    ... joss/2 2
    joss: ok. good. ok
    joss: sorry. had something in my eye. it was crying
  * unsure: I think somebody hurt her.
    ... joss/3 1 joss/1
    joss: yeah
    joss: wish you'd lied. thanks for not
joss: go easy on tam if you can. he's not been right since she went. he was sick at breakfast on day 12
joss: and eat something. that's the dj talking
if NOT flag first_joss
  -> lulu

== bex
@dm_bex 00:11
bex: Not in front of them.
if flag poked_bex
  bex: You brought up the party. Fine. I called her a snake, in front of everybody. You get the rest of it.
else
  bex: Night 11, at the party, I called Nell a snake. In front of everybody. It made the trailer.
?
  * snake: That's a hard word for a friend.
    bex: I know what I called her.
      + id e01_bex_snake_1
  * why: What made you go for her?
    ~ set asked_bex_why
    bex: Nobody's asked me why. They only ever play the what.
      + id e01_bex_why_1
bex: That afternoon they played me a clip in the booth. Nell, saying I enjoy making children homeless.
bex: Her voice. Her face. So I went in there and did it in front of everybody.
bex: She didn't even argue. She said, “How many cuts were in it?”
bex: That's the last thing I said to her. Snake.
?
  * used protect: They built that clip to aim you at her. It isn't your fault.
    ~ trust 1 bex
    ! Bex lets you see that it landed.
    bex: I know that.
    bex: Say it again in a couple of days.
  * owe: Then you owe her. Let's find her.
    ~ trust 2 bex
    ! Debts are something Bex understands.
    bex: Yes. Good. That's a thing I can do something with.
bex: I go through bins. It's professional. This was behind the front desk on day 12, in bits.
bex: I've not had a flat surface without a camera on it since. You do it.
solve e01_pz_form e01_r2_13: Piece the form together
@dm_bex 00:18
you: It's her check-out form. A practice go, with a cup ring on it. There's a witness.
bex: Nell writes like a spider. Is hers neat.
you: Round as a birthday card. The witness is one enormous C.
bex: I'm going to put him in the sea.
? Caspar signed it. How do you play this?
  * public suspect: Do it in the group. Let everyone watch him answer.
    ~ suspicion 2 caspar
    ~ set shamed_caspar
    ! Caspar will have nowhere to hide.
    bex: With pleasure.
    @grp 00:20
    bex sends e01_r2_13: The check-out form
    bex: Caspar. Is this your signature or did a swan have a fit.
    caspar: I sign a lot of things.
    bex: It says you watched her sign. Did you.
    ... caspar/2 1 caspar/2
    caspar: Not in the legacy sense.
    lulu: CASPAR
    caspar: Gideon brought it to me at breakfast. He said it was admin. He said there'd be two thousand pounds in it.
    joss: you've got a yacht
    caspar: I have a photograph of a yacht.
    caspar: I owe a hundred and ninety grand. Everyone enjoy that.
    caspar: That's who I was talking to in the corridor, Tam. Myself, practising this. It went better in the corridor.
      + id e01_bex_corridor_1
    system: Caspar muted the group
  * private protect: Go to his room. Give him the chance to say it himself.
    ~ trust 2 caspar
    ~ set spared_caspar
    ! Caspar will owe you one.
    bex: Soft. Fine. Two minutes.
    @grp 00:20
    caspar: Team, I'd like to get ahead of something. Bex is standing quite close to me.
    caspar sends e01_r2_13: The check-out form
    caspar: I signed a form saying I watched Nell check out. I didn't. Gideon brought it to me at breakfast.
    caspar: He offered two thousand pounds. I'm not a founder any more, as such. I'm more of a debtor.
    caspar: I told myself she'd really gone, so it was only the paperwork that was a lie.
    lulu: that's the first time you've talked like a human
    caspar: It was horrible.
    caspar: That's who I was talking to in the corridor, Tam. Myself, practising this.
      + id e01_bex_corridor_2
@grp 00:25
tam: So is Caspar the plant
  + note: Gideon Pryce, the showrunner, paid Caspar to witness a check-out that he never saw.
bex: You don't bribe your own staff.
dov: No.
lulu: and it's not even her writing. her N looks like a fallen deckchair
joss: what do you do with a form like that though. who's it FOR
bex: Police. Insurance. Her mum.
lulu: she hasn't got a mum. she put “none” for next of kin and then crossed it out and then put it again
bex: Then they picked a good one to lose.
tam: So nobody saw her leave. Nobody at all
  + id e01_caspar_rings
... 5
if NOT flag first_joss
  lulu: couchcop joss says you've left him on read and he's being brave about it
  -> joss

== lulu
@dm_lulu 00:31
if flag first_lulu
  lulu: OK they've gone. it was tam, bringing back nell's pillow. he'd been crying. the crime:
else
  lulu: finally. i've been sitting on a CRIME for half an hour
lulu: the morning she “left” i went in her room before the crew did. to be sad
lulu: and her house phone was inside her pillowcase. so i was sad with it. in my bra. for ten days
?
  * whole: You've had her phone this whole time?
  * bra: In your bra, Lulu?
    lulu: it's the only place they don't search. they're very polite about bras
      + id e01_lulu_bra_1
lulu: i didn't know who to TELL. turns out that was correct!!
lulu: it's got a pattern lock. but she had my cuticle oil on so there's a smear
lulu: people think i'm thick because i'm pink. i notice EVERYTHING that touches a finger
solve e01_pz_phone e01_phone: Unlock Nell's house phone
@dm_lulu 00:36
you: One note. A mirror, an arrow going down, a shelf marked S1 with a gap circled on its bottom row. And a D, with a heart.
  + note: Nell's note: through the mirror, down, to a gap on the bottom row of a shelf marked S1. For “D”.
lulu: a D with a HEART
lulu: DOV???
lulu: no. she'd have needed him to finish a sentence
lulu: s1 is season one right? i was 19 i only watched the bit with the villain
lulu: she didn't come here to win did she. she came to GET something
?
  * group trust: The others should see this. You found it, you show them.
    ~ set note_shared
    ~ trust 1 lulu
    lulu: ok. if i get murdered i want the lilac coffin
  * secret protect: Keep the phone between us. One of them is the plant.
    ~ trust 2 lulu
    ! Lulu has never been trusted with a secret before.
    lulu: and you've decided it's not me
    lulu: that's either really sweet or really insulting. back in the bra it goes
  * more premium: What else have you noticed that nobody's asked you about?
    ~ trust 1 lulu
    ! Lulu has been waiting three weeks for that question.
    lulu: OH my god. ok
    lulu: tam's bitten his nails to nothing since day 12. before that he was growing them
    lulu: hattie's got a rope burn on her palm and says it's from knitting
    lulu: joss won't let me do his hands because of his skin. even DOV let me
    lulu: and someone's nicking the paracetamol. like ALL of it

== gideon
@grp 00:44
if flag note_shared
  lulu sends e01_phone: Her only note
  lulu: don't ask how i have this. nell was after something on a shelf. downstairs. from season one
  unknown: Was she, now.
else
  unknown: You've all gone very quiet. Has anybody found anything?
  lulu: nope!! 💅
tam: Sorry to interrupt. The lights just went on in the gallery
tam: (you can see it from my floor)
bex: At quarter to one.
unknown: Viewer 83, your panel account has been flagged. Somebody may ring. Be dull.
call gideon audio
?
  * accept: Answer
    gideon: Viewer 83? Gideon Pryce. I make the little programme you're so good about watching.
    gideon: I read all your comments, you know. The moving teapot in episode four. I had a man spoken to.
    gideon: And now you're worried about a coat.
    ? Be dull, Unknown said.
      * dull: It was only a continuity thing.
        gideon: Of course it was. We tidy people up. It's a kindness, mostly.
      * where: Where is Nell, Mr Pryce?
        ~ set defied_gideon
        gideon: Do you know, I would give almost anything to tell you.
        gideon: That's the truest thing I've said all year.
    gideon: If you should hear from her, she has something of mine. No hard feelings. I'd just like it back.
      + note: Gideon says that Nell has something of his. He talks as if he cannot find her.
    gideon: Do keep watching. You have such a gift for it.
  * decline: Decline
    @grp
    system: Missed call from Gideon Pryce
    call gideon voicemail
    gideon: Viewer 83, Gideon Pryce. I make the little programme. I gather you're worried about a coat.
    gideon: If you should hear from Nell, she has something of mine. I'd just like it back.
      + note: Gideon says that Nell has something of his. He talks as if he cannot find her.
    gideon: Do keep watching. You have such a gift for it.

== radio
@grp 00:52
bex: Well.
you: That was Gideon. He says Nell has something of his, and if I hear from her he wants it back.
if flag defied_gideon
  you: I asked him where she was. He said he'd give almost anything to tell me.
  unknown: I did say to be dull.
joss: he rang you? himself?
joss: he made me cry in my audition and i THANKED him
tam: Wait. That's the wrong thing to say
tam: If he'd done something to her he wouldn't think you might hear from her
bex: Unless he's covering.
tam: Or unless he's lost her
... 1.5
dov: Got a radio.
bex: You've got a what.
dov: Crew left it. Day 3.
joss: and you've been doing what with it
dov: Shipping forecast.
tam: Security will be on a scrambled channel, but it's only an offset. If I hold it to the phone, could you match the wave?
hattie: I really must ask you all to stop. If they catch anybody with that, they will send the lot of us home. Hattie x
?
  * go: Hold it up, Tam.
    ~ trust 1 tam
    ! Tam is glad to be useful.
    tam: Holding (shaking) (but holding)
  * ask suspect: Why don't you want us to listen, Hattie?
    ~ suspicion 1 hattie
    ! Hattie has noticed you noticing.
    hattie: Because I was a theatre nurse for thirty-five years, and I have seen what comes of opening things up for a look. Hattie x
    bex: Noted. Tam, hold it up.
solve e01_pz_radio: Find the security channel
@grp 01:01
you: That's the channel. What are they saying?
tam: Transcribing
tam: “Attics again. Nothing.”
tam: “Do the boathouse.” “We did the boathouse.” “He says do it again.”
tam: “Ten nights of this. She's not a mouse.”
  + note: Security has searched the hotel every night for ten nights. The show does not know where Nell is.
... 2
lulu: SHE
bex: They're searching the island.
dov: Causeway was under till six that night.
dov: Nobody walked off at three.
joss: you've known that for TEN DAYS?
dov: Nobody asked.
joss: a boat then. they'd have got her a boat
dov: No boat. I'd have heard.
... tam/2 1
tam: It was before three anyway
system unsent: Tam unsent a message
bex: What was that.
tam: Typo
tam: The sea's nine degrees. If she tried to swim it
bex: Don't.
? Tam took back “before three”.
  + id e01_radio_tam_c
  * before suspect: Before three, Tam? What was before three?
    ~ suspicion 1 tam
    ~ set asked_before_three
    ! Tam stops typing.
    tam: Nothing. A gull
      + id e01_radio_before_1
    tam: I'll tell you tomorrow. I think I have to tell you tomorrow
      + id e01_radio_before_2
  * leave: Let it go, Bex. Everybody's typing things they don't mean tonight.
    ~ trust 1 tam
    bex: Tonight, then.
      + id e01_radio_leave_1
    tam: (thank you)
      + id e01_radio_leave_2

== round
@grp 01:04
lulu: TORCH. corridor. everybody be asleep
... 2.5
tam: He's stopped outside mine
tam: He's trying the wardrobe. Why is he trying the wardrobe
tam: He said “sorry, checking for damp”
bex: They've been searching our rooms in front of us. I've been saying thank you.
  + id e01_round_08
  + was e01_round_06 e01_round_07
lulu: i want to go home
  + id e01_round_14
  + was e01_round_09 e01_round_10 e01_round_11 e01_round_12 e01_round_13
lulu: i mean it. i'm going to ring the desk and check out
  + id e01_round_15
bex: And sign a form. And then what. Do we get a clip of you with a suitcase.
  + id e01_round_16
... lulu/1.5 2
  + id e01_round_17
lulu: oh my god
  + id e01_round_18
lulu: we can't leave can we
  + id e01_round_19
tam: Not one at a time
  + id e01_round_20
bex: One of you is going to tell Gideon all this by breakfast. I want you to know I'll find you.
  + id e01_round_26
  + was e01_round_21 e01_round_22 e01_round_23 e01_round_24 e01_round_25
if trust.bex - suspicion.bex >= 3
  + id e01_round_27
  bex: So far the only one who's been straight with me tonight is on a sofa.
    + id e01_round_28
else
  bex: And I haven't made my mind up about the sofa either.
    + id e01_round_29
bex: Couchcop. If we all get thrown off tomorrow, you're the only one who knows. Are you staying.
  + id e01_round_30
?
  + id e01_round_31
  * stay trust: I'm not going anywhere. I never do.
    ~ trust 1 bex
    ! Bex will hold you to that.
    joss: tragic. heroic. both
      + id e01_round_32
  * scared: Honestly? He has my number, and I'm frightened.
    ~ trust 1 tam
    ! Tam has never felt so understood.
    tam: You get used to it (you don't)
      + id e01_round_33
    bex: That wasn't a no. It'll do.
      + id e01_round_34

== hattie
@dm_hattie 01:08
hattie: Dear Viewer 83, I hope you will forgive a private word. Hattie x
if suspicion.hattie >= 1
  hattie: You were rather sharp with me about the radio. I do not hold it against you, but I did notice. Hattie x
hattie: I am sure you are a kind person. I expect you think that finding out is always the kind thing. Hattie x
?
  * sign: You don't have to sign every message.
    hattie: I know, dear. Hattie x
  * listen: It's all right. I'm listening.
    ~ trust 1 hattie
    hattie: Thank you, dear. Not many people do, these days. Hattie x
      + id e01_hattie_listen_1
hattie: Thirty-five years in theatre taught me that frightened people do foolish things. There are seven very frightened people in this hotel. Hattie x
hattie: Eight, counting you. Do go gently. Hattie x
... hattie/2 1.5
hattie: Do you know who this Unknown is? Hattie x
?
  * friend trust: Someone on the crew with a conscience.
    ~ trust 1 unknown
    hattie: Ten days is a long while for a conscience to find its shoes. Hattie x
  * no: No. That bothers me too.
    ~ trust 2 hattie
    ~ set doubts_unknown
    ! Hattie thinks there may be hope for you.
    hattie: Good. Let it keep bothering you. Hattie x
  * push suspect: Which of the seven are you frightened for, Hattie?
    ~ suspicion 2 hattie
    ! Hattie does not care for the question.
    hattie: All of them, dear. Even those who have not earned it. Hattie x
hattie: Goodnight. Do have a glass of water, you have been staring at that thing for two hours. Hattie x
@grp 01:12
tam: Still on my floor
  + id e01_tam_rings_late

== photo
@grp 01:19
lulu: GUYS
lulu: guys guys guys
lulu: i was stress washing my towels
lulu: this was in the laundry basket. inside a pillowcase. it's MY film but i didn't take it
call lulu video
?
  * accept: Answer
    lulu: Can you see me? I'm in the laundry room. I'm whispering. This is me whispering.
    lulu: It's her. It's a photo of Nell, in a bed, and she's smiling.
    lulu: And I have been in every room in this hotel, and I have never seen that wallpaper.
    ? Her hand is shaking.
      * breathe: Breathe. You did brilliantly.
        ~ trust 1 lulu
        lulu: I did, didn't I? I'm going to be sick.
      * date: Is there a date on it?
        lulu: It's instant film, babe, it's from the past. There's just loads of tiny stuff.
    lulu: I'm sending it. Do your weird eyes.
  * decline: Decline
    @grp
    lulu: did you just DECLINE me
    lulu: it's NELL. in a bed. in a room i've never seen
@grp 01:22
caspar: Could be from week one. People borrowed that camera constantly.
joss: lulu send it me if you like. i'll keep it somewhere safe
bex: Nobody's keeping anything. Couchcop. When was it taken.
tam: We only get props when there's a task, so everything in this building has a date. I'll list the days
solve e01_pz_photo: Work out when the photo was taken
@grp 01:31
you: A shell from day 9. A crown from the party. And a fresh slice of blue cake.
dov: Made that Tuesday.
tam: Tuesday was day 19
  + note: The photo was taken on day 19, in a room with fern wallpaper. Nell is alive, and in the hotel.
... 2.5
lulu: there's a candle in it
lulu: it was her BIRTHDAY on tuesday. she told me in week one. i forgot
lulu: somebody didn't
joss: she's alive
joss: oh thank god. oh thank christ
bex: She's alive, she's in this building, and one of you carried her a piece of cake.
bex: And then came down and sat at breakfast with me.
tam: Keeping her safe, or just keeping her?
tam: (she's in a bed) (she doesn't look like she can get out of it)
caspar: Do we tell Gideon? He does have the keys to everything.
bex: He forged her goodbye and he's hunting her with torches. No, Caspar.
lulu: whoever you are. i know you're reading this. just say she's ok
... 3
lulu: please
... 2
tam: Nobody's typing
bex: Couchcop. Last word. What do we do.
?
  * hunt trust: We find that room. Tomorrow night, through the mirror.
    ~ trust 1 bex
    ~ set eager
    ! Bex likes a plan with a door in it.
    + note: You told the group to find the room, whoever is hiding her.
    bex: Through the mirror.
    dov: Hm.
  * careful protect: Carefully. She's smiling. Whoever took this, she trusts them.
    ~ trust 1 hattie
    ! Hattie starts typing, and stops.
    + note: You told the group that Nell trusts whoever is hiding her.
    bex: People smile at kidnappers. It's got a name.
    bex: Tomorrow night we go through the mirror. Carefully, if you like.
system: Dov went offline
@dm_unknown 01:38
unknown: Alive. And indoors, all this time.
unknown: I'd begun to think she was in the sea. You can't imagine what a weight that is.
?
  * where: We still don't know where.
  * who: You sound very relieved for someone who only works nights.
    ~ suspicion 1 unknown
    unknown: I'm allowed to be relieved, Viewer 83. Even on nights.
      + id e01_photo_who_1
unknown: Not yet. But one of seven people knows where, and they're all going to want to talk to you.
... unknown/2 1
unknown: Green ferns.
unknown: Lovely.
end: CHECKED OUT | She never left.
