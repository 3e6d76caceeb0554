# The people, threads and texts that every episode shares.

person joss
  name_key: Joss | color = #FF9F45 | avatar = av_joss | initial = J
person bex
  name_key: Bex | color = #FF6B6B | avatar = av_bex | initial = B
person lulu
  name_key: Lulu | color = #FF8AD8 | avatar = av_lulu | initial = L
person caspar
  name_key: Caspar | color = #7FB2FF | avatar = av_caspar | initial = C
person dov
  name_key: Dov | color = #6FD39A | avatar = av_dov | initial = D
person tam
  name_key: Tam | color = #4FD6D0 | avatar = av_tam | initial = T
person hattie
  name_key: Hattie | color = #C7A2FF | avatar = av_hattie | initial = H
person nell
  name_key: Nell | color = #FFD84D | avatar = av_nell | initial = N
person gideon
  name_key: Gideon | color = #C9CED8 | avatar = av_gideon | initial = G
person ruth
  name_key: Ruth | color = #B5D96A | avatar = av_ruth | initial = R
person unknown
  name_key: Unknown | kind = unknown | initial = ?
person viewer
  name_key: ZV Viewer | kind = app
person system
  name_key: System | kind = system

thread grp
  title_key: Do Not Disturb | kind = group | members = [joss, bex, lulu, caspar, dov, tam, hattie]
thread viewer
  title_key: ZV Viewer | kind = app | with = viewer
thread dm_unknown
  title_key: Unknown | kind = dm | with = unknown
thread dm_joss
  title_key: Joss | kind = dm | with = joss
thread dm_bex
  title_key: Bex | kind = dm | with = bex
thread dm_lulu
  title_key: Lulu | kind = dm | with = lulu
thread dm_hattie
  title_key: Hattie | kind = dm | with = hattie
thread files
  title_key: Files | kind = files | listed = false
thread inbox
  title_key: Inbox | kind = inbox | listed = false
thread call
  title_key: Call | kind = call | listed = false

vars
  name_on
    start = 0 | min = 0 | max = 1
  rating
    start = 3 | min = 1 | max = 5

placeholders
  stars
    var = rating | format = stars

strings
  step.grp: Go to the group
  step.dm_unknown: Unknown is writing to you
  step.dm_joss: Joss is writing to you
  step.dm_bex: Bex is writing to you
  step.dm_lulu: Lulu is writing to you
  step.dm_hattie: Hattie is writing to you
  stance.trust: TRUST
  stance.suspect: PRESS
  stance.protect: SHIELD
  stance.silent: HOLD
  files.fld.title: Never aired
  pz.burn_cam: HALCYON · NIGHT FEED
  cover.title: ZERO VACANCY
  cover.sub: Nobody checks out.
  cover.line: Eight guests. One hotel. Somebody is always watching.
  news.source: THE EVENING SIGNAL · TV
  news.head: Ten days on, nobody has seen the guest who walked out of Zero Vacancy
  news.p1: Nell Varga, 26, left the Hotel Halcyon at 03:12 on night eleven, giving up her share of £400,000.
  news.p2: She has given no interviews. Her flatmate has had three texts, all ending in a kiss. “She has never sent a kiss in her life.”
  news.p3: “Nell asked for privacy,” said showrunner Gideon Pryce. The live finale is on Saturday.
