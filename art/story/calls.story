# Optional calls. An "after" window is offered between two episodes; a call with "+ after" rings once that line was shown.
# A flag set here may only reveal an option. Branching on it would change a story that was already played.

window during_ep01
  call e01_bc_tam tam audio free: Tam cannot sleep
    + after e01_tam_rings
    tam: Hi. Sorry. It's Tam. I don't really do phone calls. I've written this down.
    tam: My room is next to the mirror end. That night, something woke me.
    tam: It was probably a gull. They can sound very like a person.
    ? He is waiting for you to agree.
      * gull: It was probably a gull.
        tam: Yes. Thank you. That's what I thought. I don't feel better.
      * person: What did the gull say, Tam?
        ~ set tam_told
        tam: It said, wait.
        tam: And then there was a sort of a long noise. Going down.
    tam: That's the end of what I wrote down. Goodnight.

window after_ep01
  call e01_bc_lulu lulu video free: Lulu is hiding in the bath
    lulu: I'm in the bath with no water in it. It's the only place with no camera.
    lulu: I count my film, okay? Ten shots a pack. On Tuesday I had six. On Wednesday, five.
    lulu: And whoever borrowed it wiped the lens after. Who steals a camera and cleans it?
    ? Who would?
      * tidy: Somebody tidy. Somebody kind.
        ~ set lulu_lens
        lulu: It smelled of that pink hospital soap. I don't love where my brain is going.
      * creep: Somebody hiding fingerprints.
        lulu: Great. Thanks. I live in this bath now.
    lulu: Sleep with your phone on, yeah?
  call e01_bc_caspar caspar audio: Caspar would like to circle back
    caspar: Caspar Lyle. Quick one. I want to get ahead of the narrative.
    caspar: The company was an app for renting dogs. We lost some of the dogs.
    caspar: I sleep in my mother's conservatory. The watch is from a market.
    caspar: Nell knew. She saw the letters. She never told anyone, and I signed that thing anyway.
    caspar: So if there's something stupid that needs doing, later. I'm available.

window during_ep02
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

window after_ep02
  call e02_bc_bex bex video free: Bex wants to hit something
    bex: Don't talk. I need to say it to a face, and yours is the only one I can't see.
    bex: I take people's sofas for a living. I always know when I'm being played. Always.
    bex: And I stood there and held the torch for him.
    ? She has run out of breath.
      * both: He played us both. So we play him.
        ~ set bex_pact
        bex: Good. Yes. That's a better feeling. Keep that one coming.
      * sorry: I'm the one who found the room.
        bex: You are. Be sorry on Sunday. I need you tomorrow.
    bex: Get some sleep. That's not concern. It's maintenance.
  call e02_bc_joss joss audio: Joss, at four in the morning
    joss: Hey. Didn't think you'd pick up. I've got nothing funny, is that all right?
    joss: I did a wedding once where I played the wrong first dance. The ex's song.
    joss: I knew after two bars. And I just stood there and let it play, all four minutes.
    joss: Because stopping it meant everyone would turn round and look at me.
    joss: Don't know why I thought of that. Night, mate.
