# A season of one short episode, in another shape than the lighthouse's: it opens in a direct thread, rings the
# player, and holds the story up on a game until the player wins it.

person wren
  name_key: Wren | color = #5FD3A4 | initial = W
person oskar
  name_key: Oskar | color = #E879A6 | initial = O
person system
  name_key: System | kind = system

thread dm_wren
  title_key: Wren | kind = dm | with = wren
thread deck
  title_key: Car Deck | kind = group | members = [wren, oskar]
thread files
  title_key: Files | kind = files | listed = false
thread call
  title_key: Call | kind = call | listed = false

vars
  cars
    start = 12 | min = 0 | max = 40
placeholders
  cars
    var = cars | format = number

strings
  step.dm_wren: Wren is writing to you
  step.deck: Go down to the car deck
  stance.suspect: PRESS
  cover.title: NIGHT CROSSING
  cover.sub: One ferry, one missing car.
  cover.line: The last ferry left with twelve cars. It docked with one fewer.
  news.source: HARBOUR NEWS
  news.head: A car goes missing on the night ferry
  news.p1: The late crossing docked on time, a car short.
  news.p2: The crew counted twice.
  news.p3: Nobody saw it leave the deck.
  ui.lock_date: NIGHT CROSSING · 23:00 SAILING
  ui.room.forming: CAR DECK · BOARDING
  ui.room.cast: CAR DECK · ON BOARD
  ui.grp_sub: Crew only
  ui.room.link: The deck cameras
