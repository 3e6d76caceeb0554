/*
 * Splits the requested events into seeded runs, each on a fresh phone that a Monkey plays at
 * random. After play, the monkey must find its way out and Reader must bring the story to its
 * close, so a run fails on an exception, a trap, a stuck story or an unexpected log line. Findings
 * collects failures under a label holding the seed and event count, the only inputs Run takes.
 */
namespace Zelvo.Tests;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int EventsPerRun = 10_000;
    private const int FirstRunEvery = 12;
    private const int FootageEvery = 25;
    private const int MostIdleMoves = 400;

    [Fact]
    public void Nothing_a_monkey_does_throws_or_keeps_the_story_from_being_finished()
    {
        var findings = new Findings(output);
        // 25,000 events from seed 7 become seeds 7, 8 and 9 with 10,000, 10,000 and 5,000 events.
        for (var (seed, left) = (Effort.Seed, Effort.Events); left > 0; seed++, left -= EventsPerRun)
        {
            var events = Math.Min(left, EventsPerRun);
            findings.Try($"ZV_SEED={seed} ZV_EVENTS={events}", () => Run(seed, events));
        }
        findings.AssertNone();
    }

    private void Run(int seed, int events)
    {
        // Shared with the monkey, so reordering the draws below changes what a known seed does.
        var random = new Random(seed);
        using var phone = new Phone(light: random.Next(3) == 0);
        // Starting decoders takes ten times as long as all the rest, so most runs meet clips that will not play.
        var withFootage = seed % FootageEvery == FootageEvery - 1;
        if (!withFootage)
            Folders.Content = phone.Variables["ZV_CONTENT_DIR"] = Footage.Without(phone.Scratch("content"));
        Chance.Seed(seed);
        Host.Current = new HeadlessHost { Picture = Path.Combine(Media.MediaDir, "av_joss.jpg") };
        var monkey = new Monkey(phone, random);
        // Seeds 11, 23, 35 and so on begin at a plain launch; the others jump into the story.
        if (seed % FirstRunEvery == FirstRunEvery - 1)
            phone.Launch();
        else
        {
            phone.LaunchInGame();
            monkey.Jump();
        }
        Wallet.Grant(random.Next(2) * 500, "test");
        PhoneUI.Speed = random.Next(1, 10);
        var start = phone.UI.E.S.Cursor;

        monkey.Play(events);
        output.WriteLine($"From {start} to {phone.UI.E.S.Cursor} by way of {string.Join(' ', monkey.Seen)}");
        monkey.FindTheWayOut();
        Finish(phone);

        // A missing file is excused only where the footage was left out on purpose.
        Assert.All(
            phone.Logged.Where(line => line.Kind != LogKind.Info),
            line => Assert.True(!withFootage && line.Text.Contains("no such file"), line.Text)
        );
    }

    private static void Finish(Phone phone)
    {
        // The monkey may have got there by itself, and closed the last cover.
        if (Reader.HasFinished(phone.UI))
            return;
        PhoneUI.Speed = 1000;
        // Counts moves since the cursor last changed, not moves in all, so a long story is no
        // failure.
        for (var idle = 0; !OnTheLastCover(phone.UI); idle++)
        {
            var cursor = phone.UI.E.S.Cursor;
            if (idle == MostIdleMoves)
                Assert.Fail($"Stuck at {cursor} on {phone.Screen}: {string.Join(" | ", phone.Texts())}");
            Reader.Move(phone.UI);
            MainLoop.Step(0.25);
            phone.Frames();
            // A phone that is gone for the moment, as in a reload, counts as progress too.
            if (PhoneUI.I?.E.S.Cursor != cursor)
                idle = 0;
        }

        static bool OnTheLastCover(PhoneUI ui) =>
            Reader.HasFinished(ui) && (ui.CoverVisible || ui.ChapterVisible);
    }
}
