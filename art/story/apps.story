# What the phone's apps know without the story running.

resource Apps/cast
  cast
    - id = joss | age = 27 | group = true | dm = dm_joss
    - id = bex | age = 29 | group = true | dm = dm_bex
    - id = lulu | age = 22 | group = true | dm = dm_lulu
    - id = caspar | age = 31 | group = true
    - id = dov | age = 38 | group = true
    - id = tam | age = 24 | group = true
    - id = hattie | age = 61 | group = true | dm = dm_hattie
    - id = nell | age = 26 | call = rec_nell_audio
    - id = gideon | age = 52
    - id = ruth | age = 33

resource Apps/calls_seed
  calls
    - who = unknown | kind = in | time = 23:02 | day = 21 | dur = 0:19 | hidden = true | play = rec_nell_audio | captions = rec_nell
    - who = unknown | kind = missed | time = 22:58 | day = 21 | hidden = true
