/*
 * Checks how the engine tells lines, unlocks artefacts, echoes replies, applies effects and
 * reports faulty content. Each test loads a small story through Start, moves it with Run, Choose
 * or single calls, and reads the transcript, the state, the events or the warnings. Faulty
 * conditions and effects are written into the loaded nodes, after loading has accepted a valid
 * story.
 */
using static Zelvo.Core.Tests.Stories;

namespace Zelvo.Core.Tests;

public sealed class StoryEngineTests
{
    /// <summary>
    /// The effect on a runs before its text is filled in, so x is already 3.756: shown as 3.76 by
    /// the plain placeholder and as three full stars, with the fraction dropped, by the other.
    /// </summary>
    [Fact]
    public void Lines_are_told_with_their_kind_clock_and_placeholders()
    {
        var engine = Start(
            """
            {'id':'a','type':'msg','from':'system','text':'score','fx':['x = 3.756'],'next':'b'},
            {'id':'b','type':'msg','from':'ada','text':'stars','clock':'00:01','step':'look','go':'thread:g','next':'c'},
            {'id':'c','type':'msg','from':'you','next':'d'},
            {'id':'d','type':'end','step':'-'}
            """,
            "'strings':{'score':'{n} points','stars':'{s}'}, 'placeholders':{'n':{'var':'x'},'s':{'var':'x','format':'stars'}},"
        );
        var events = new List<string?>();
        engine.OnEntry += entry => events.Add(entry.Clock);
        engine.OnChanged += () => events.Add(engine.S.StepKey);

        engine.Run();

        Assert.Equal(["sys:3.76 points", "msg:★★★☆☆", "you:"], engine.Lines());
        // Each line gives a pair, its clock and then the step after the cursor has moved on. So
        // "look" appears as b is reached, stays through c, and "-" clears it on reaching d.
        Assert.Equal(["23:14", "look", "00:01", "look", "00:01", null], events);
        Assert.True(engine.S.Ended);
        Assert.Equal("Advance() on end:d", Assert.Throws<InvalidOperationException>(engine.Advance).Message);
    }

    [Fact]
    public void Artefacts_unlock_by_attachment_node_and_puzzle_gate()
    {
        var engine = Start(
            """
            {'id':'a','type':'msg','thread':'g','attach':'clip','meta':{'unlock':'unknown'},'next':'b'},
            {'id':'b','type':'msg','thread':'g','attach':'stays','next':'c'},
            {'id':'c','type':'msg','thread':'files','attach':'zip','next':'d'},
            {'id':'d','type':'unlock','artefact':'clip','next':'e'},
            {'id':'e','type':'gate','when':'solved p','go':'puzzle:p'}
            """,
            """
            'threads':[{'id':'files','kind':'files'}], 'puzzles':[{'id':'p','artefact':'board'}],
            'artefacts':[{'id':'clip','kind':'clip'},{'id':'stays'},{'id':'zip'},{'id':'board'}],
            """
        );

        // The clip unlocks by its kind and is not listed again at d; the zip unlocks by lying in a
        // files thread, and the board as the gate to its puzzle is reached, before it is solved.
        // The attachment "stays" meets neither rule, and an unknown id in meta adds nothing.
        Assert.Equal(["clip", "zip", "board"], engine.Run().S.Artefacts);
    }

    [Fact]
    public void A_broken_branch_is_a_warning_but_a_broken_gate_throws()
    {
        // Loading refuses both; an episode made in code reaches the engine unchecked.
        var engine = Start(
            "{'id':'a','type':'branch','when':'1','next':'a','else':'b'}, {'id':'b','type':'gate','when':'1'}"
        );
        (engine.Ep.Nodes["a"].When, engine.Ep.Nodes["b"].When) = ("1 = 1", "(");
        var warned = new List<string>();
        engine.OnWarning = warned.Add;

        // The faulty condition counts as false and leads to b; counted as true it would lead back
        // to a, and the gate below would not be reached.
        engine.Advance();
        // As a screen asks on every frame: the fault is still one warning.
        engine.BranchTarget(engine.Ep.Nodes["a"]);
        engine.BranchTarget(engine.Ep.Nodes["a"]);

        Assert.Equal(["a: bad character '=' in: 1 = 1"], engine.Warnings);
        Assert.Equal(engine.Warnings, warned);
        Assert.Throws<FormatException>(() => engine.TryPassGate());
    }

    [Theory]
    [InlineData("g", "'from':'ada'", true)]
    [InlineData("g", "'from':'you'", false)]
    [InlineData("g", "'from':'p9'", false)]
    [InlineData("viewer", "'thread':'viewer'", true)]
    [InlineData("viewer", "'type':'set','thread':'viewer','next':'c'", false)]
    public void The_reply_is_echoed_unless_the_story_says_it_or_it_was_an_action(
        string thread,
        string next,
        bool echoed
    )
    {
        var engine = Start(
            $$"""
            {'id':'a','type':'choice','thread':'{{thread}}','options':[{'id':'o','reply':'r','notice':'n','next':'b'}]},
            {'id':'b',{{next}}}, {'id':'c','thread':'g','type':'end'}
            """
        );
        // An unknown option throws before anything is logged, as the single choice at the end
        // confirms.
        Assert.Throws<ArgumentException>(() => engine.Choose("other"));

        engine.Choose("o", utcTicks: 5);

        // The texts r and n have no entry in the strings, so they appear as keys in brackets. The
        // notice is told whether or not the reply is.
        Assert.Equal(echoed ? ["you:[r]", "fx:[n]"] : ["fx:[n]"], engine.Lines());
        Assert.Equal([new ChoiceLog("a", "o", 5)], engine.S.Choices);
    }

    /// <summary>
    /// Trust and suspicion add up: 2 - 5 = -3, and -3 * 10 + 1 = -29. Trust is rounded half to
    /// even, so 2.5 becomes 2 and 3.5 becomes 4, giving 24. The capped variable stops at its
    /// maximum: 4 + 15 gives 10.
    /// </summary>
    [Theory]
    [InlineData("set f", "f + flag f", 2)]
    [InlineData("set f; f = 4; unset f", "f", 0)]
    [InlineData("trust 2 ada; trust -5 ada; suspicion +1 ada", "trust.ada * 10 + suspicion.ada", -29)]
    [InlineData("trust.ada = 2.5; trust.bo += 3.5", "trust.ada * 10 + trust.bo", 24)]
    [InlineData("capped -= 1", "capped", 3)]
    [InlineData("capped += 3 * 5", "capped", 10)]
    [InlineData("x = capped == 4", "flag x", 1)]
    public void Effects_change_what_conditions_see(string effects, string expression, double value)
    {
        var engine = Start("", "'vars':{'capped':{'start':4,'min':0,'max':10}},");

        foreach (var effect in effects.Split(';'))
            engine.ApplyEffect(effect);

        Assert.Equal(value, Expr.Eval(expression, engine));
        Assert.Empty(engine.Warnings);
    }

    [Fact]
    public void Bad_effects_are_skipped_with_a_warning()
    {
        var engine = Start("{'id':'a','type':'set','fx':['set f']}");
        // The bad effects go in front of "set f", so the flag shows that the rest of the list
        // still runs.
        engine.Ep.Nodes["a"].Effects.InsertRange(0, ["trust two ada", "x = 1 +"]);
        engine.Run();

        Assert.Equal(
            ["a: unknown effect: trust two ada", "a: effect 'x = 1 +': unexpected end"],
            engine.Warnings
        );
        Assert.True(engine.Flag("f"));
    }
}
