# The prologue: five minutes that stand alone. It plays only when the season is not installed.

artefact fld_night11
  kind = folder | name: NIGHT_11 | meta: 3 files, never aired
  items = [seq_cam04, clip_conf, clip_cellar]
artefact seq_cam04
  kind = stills | puzzle = pz_cam04 | media = cam04_2 | name: CAM04_D11_0241
  title: The corridor, 02:41 | sub: Eight stills from CAM 04 | meta: 8 stills
artefact clip_conf
  kind = clip | media = conf_nell | poster = conf_nell_poster | dur = 0:29 | name: BOOTH_B_D11_2352
  title: Nell's last booth | sub: Booth B, 23:52 | meta: Never aired
  locked_by = pz_cam04 | locked_key: Find her on CAM 04 first
artefact clip_cellar
  kind = corrupt | name: DESK_LINE_D11_0257 | meta: wiped

puzzle pz_cam04
  kind = frames | artefact = seq_cam04 | camera: CAM 04 · DAY 11 | lav = cam04_lav
  hint_key: Nell walks into the corridor and never walks out. Mark the frame that shows where she went.
  ok_key: The mirror is a door. She went into the wall.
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

== open
@viewer 23:14
viewer: Thanks for tonight's ratings, Viewer 83. Your comment has been passed on.
@dm_unknown
unknown: Eight guests on Zero Vacancy, and ten nights ago Nell quit. You wrote that her goodbye looked stitched together.
unknown: Four thousand people rated it. You're the only one who noticed.
@grp 23:15
system: Unknown added you to Do Not Disturb
until open_grp thread:grp: Open the group
  + id e0.grp.gate

== freeze
lulu: WHO is viewer 83
joss: is it the pizza. please be the pizza
bex: Nobody say anything.
tam: (is this a task) (it feels like a task)
bex: That was saying something, Tam.
  + id e0.grp.freeze.05
bex: You. Who are you and what do you want.
?
  + id e0.grp.choice
  * tell trust: I rate your show. I don't think Nell checked out.
    ~ trust 1 bex
    ! Bex has been thinking the same.
    bex: Ten days I've waited for someone to say that.
  * silent silent unsaid: Say nothing
    ~ suspicion 1 bex
    ! Bex does not like lurkers.
    bex: It says you've read this. I can wait. I'm a bailiff.

== files
@grp 23:16
unknown: They told you all she left by the front door at 03:12.
unknown: Viewer 83, look in your files. Then show them.
unlock fld_night11: Unknown shared a folder: NIGHT_11
unlock seq_cam04: Find Nell on CAM 04
until shared_conf files: Find Nell on CAM 04, then send what it unlocks
  + id e0.files.gate

== sent
@grp 23:19
you sends clip_conf: Nell's last booth
... lulu/1.5 1 joss/1.5 1.5
lulu: “one of you works here”
  + note: Nell believed that one of the seven guests works for the show.
joss: ok. nobody look at anybody
tam: (everybody is looking at everybody)
hattie: I do think we should all go to bed. Hattie x
bex: Nobody is going to bed.
dov: Seven of us.
dov: One's lying.
end: ZERO VACANCY | If they tell you I checked out, I didn't.
