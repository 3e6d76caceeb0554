namespace Zelvo.Tests;

/// <summary>The shipped bonus calls, for a player who has every episode installed.</summary>
public sealed class SeasonCallTests
{
    [Theory]
    [InlineData("fast")]
    [InlineData("slow")]
    public void Every_timed_call_rings_before_the_player_is_asked_anything_else(string pace)
    {
        using var phone = new Phone().LaunchInGame("chats");
        phone.UI.SetPace(pace);

        foreach (var call in phone.UI.Bonus.BonusData.SelectMany(w => w.Calls).Where(call => call.Timed))
        {
            GoTo(phone, call.AfterNode!);
            phone.Until(() => phone.UI.CallUp || phone.UI.Story.Choice is not null);
            var rungAt = phone.UI.E.Transcript.Last(line => line.NodeId == call.AfterNode).Clock;

            // It rings in the moment of its line, or that moment has passed and it waits in the log as missed.
            Assert.True(call.Rang, call.Id);
            if (!phone.UI.CallUp)
            {
                Assert.Contains(call, phone.UI.Bonus.MissedDuring);
                continue;
            }
            var clock = phone.UI.E.S.Clock;
            Assert.True(
                BonusRinging.SameMoment(rungAt, clock),
                $"{call.Id} rang at {clock}, its line at {rungAt}"
            );
            phone.Decline();
            phone.UntilCallIsOver();
            Assert.Equal(clock, CallLog.Load()[0].Time);
        }
    }

    // The cover of an episode that can be played never steps aside, so the window before it stays shut.
    [Fact]
    public void Every_other_call_is_in_the_wait_after_the_finale_and_that_rings()
    {
        using var phone = new Phone().LaunchInGame("chats");
        GoTo(
            phone,
            phone.UI.Ep.Nodes.Values.First(node => node is { Type: NodeType.Chapter, Next: null }).Id
        );
        foreach (var passed in phone.UI.Bonus.TimedCalls)
            passed.MarkRang();
        // The ending's own cover comes first, and the wait's call rings behind it.
        phone.Until(() => phone.Has("Cover/Back"));
        phone.Tap("Cover/Back");

        phone.Until(() => phone.UI.Bonus.Window!.Rang && phone.UI.CallUp);

        Assert.Equal(
            phone.UI.Bonus.BonusData.SelectMany(window => window.BonusLeft),
            phone.UI.Bonus.Available
        );
    }

    private static void GoTo(Phone phone, string node)
    {
        Assert.True(phone.UI.E.TryJumpTo(node, 30_000), node);
        phone.UI.Story.Restart();
    }
}
