/*
 * Drives the capture in "doc" mode, where NAME=value arguments pick what to shoot: puzzles, calls,
 * bonus calls or screens at points of the story. Each test makes one run, then checks the names of
 * its shots and texts in its log. Several node ids are looked up through Nodes, so that a script
 * edit which moves them does not break the test.
 */
namespace Zelvo.Capture.Tests;

public sealed class DocTests : CaptureTests
{
    [Fact]
    public async Task Puzzles_and_games_are_played_stage_by_stage()
    {
        var run = await Device.Capture(
            "doc",
            "PZ=e01_pz_goodbye,,e01_pz_corridor,e01_pz_form,e02_pz_index",
            "PZPLAY=1",
            "GAME=e01_r2_13"
        );

        // The slice takes the third to the ninth shot, seven for seven stages, so the stages must
        // come in this order with no other shot between them.
        string[] stages = ["nointro", "listen", "match1", "wrong", "bin", "gap", "solved"];
        Assert.Equal(stages.Select(stage => $"pz_e01_pz_goodbye_{stage}"), run.Shots[2..9]);
        run.Took("pz_e01_pz_corridor_wrong", "pz_e01_pz_form_solved", "pz_e02_pz_index_solved");
        run.Logged("game: no game on e01_r2_13");
    }

    [Fact]
    public async Task Story_calls_ring_after_a_jump_and_are_heard_out()
    {
        var call = Nodes.FirstCall("audio");
        // The first id leads nowhere: the run must log that and still go on to shoot the real call
        // after it.
        var run = await Device.Capture("doc", $"CALL=nowhere,{call}", "CALLSAPP=1");

        run.Logged("call: cannot reach nowhere", "_choice (node ");
        run.Took($"call_{call}_2_live", $"call_{call}_9after", $"call_{call}_callsapp");
    }

    [Fact]
    public async Task Bonus_calls_ring_are_answered_and_can_be_hung_up_on()
    {
        var run = await Device.Capture(
            "doc",
            "BCALL=e02_bc_lulu",
            "DURING=e02_dov_rings",
            $"BONUS={Nodes.LastWait}"
        );

        run.Logged(
            "bcall: ringing=True",
            "bcall: end button on=True ringing=False",
            "during: end button on=True"
        );
        run.Took("bcall_chat_e02_bc_lulu", $"bonus_choice_{Nodes.LastWait}", $"bonus_after_{Nodes.LastWait}");
    }

    [Fact]
    public async Task Screens_are_shot_at_points_of_the_story()
    {
        var (gate, end) = (Nodes.GateOf("e01_pz_photo"), Nodes.FirstEnd);
        var run = await Device.Capture(
            "doc",
            $"FILESAT={gate}",
            "GALLERY=1",
            $"EPEND={end},nowhere",
            $"HOME={gate}",
            "SHEET=e01_share_c"
        );

        run.Took($"gallery_at_{gate}", $"epend_chats_{end}", "home_mid", "sheet_e01_share_c_back");
    }
}
