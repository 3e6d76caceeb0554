# A season of one short episode, written apart from the shipped one: its own group, people and file.

person mara
  name_key: Mara | color = #7FB2FF | initial = M
person ivo
  name_key: Ivo | color = #FF9F45 | initial = I
person system
  name_key: System | kind = system

thread keepers
  title_key: Lamp Room | kind = group | members = [mara, ivo]
thread files
  title_key: Files | kind = files | listed = false

vars
  name_on
    start = 0 | min = 0 | max = 1

strings
  step.keepers: Go to the lamp room
  stance.trust: TRUST
  cover.title: LAMP ROOM
  cover.sub: Two keepers, one light.
  cover.line: The lamp on Skerry Rock has never gone out. Tonight it has.
  news.source: THE ISLAND POST
  news.head: Skerry Rock light dark for an hour
  news.p1: Fishing boats reported the lighthouse unlit shortly after nine.
  news.p2: Its two keepers say the fault is found.
  news.p3: They do not agree on what it was.
