namespace Zelvo.Tests;

/// <summary>
/// Plays the story, spends charges and changes settings, and says aloud what a later start must find. Each line is
/// a verb, the name of a fact and its value.
/// </summary>
internal static class Witness
{
    /// <summary>The value that this start found.</summary>
    public const string Found = "found";

    /// <summary>A value that may be stored at any moment from now.</summary>
    public const string Next = "next";

    /// <summary>The value that is stored by now.</summary>
    public const string Saved = "saved";

    public const string Story = "story";

    /// <summary>Followed by how many changes the disk was asked for before this start found its facts.</summary>
    public const string StartedAfter = "started after";

    /// <summary>What the process dies on, for a kill that a seed repeats.</summary>
    public static DyingDisk Disk { get; } = new();

    private static Death _death = new(0, 0, int.MaxValue, 0);

    private static readonly Fact[] Facts =
    [
        new(
            "charges",
            [.. Enumerable.Range(0, 100).Select(n => $"{n}")],
            () => $"{Wallet.Charges}",
            value => Wallet.Grant(int.Parse(value) - Wallet.Charges, "test")
        ),
        new("pace", PlayerSettings.Paces, () => PlayerSettings.Pace, value => PlayerSettings.Pace = value),
        new(
            "sound",
            [bool.TrueString, bool.FalseString],
            () => $"{PlayerSettings.Sound}",
            value => PlayerSettings.Sound = bool.Parse(value)
        ),
        new(
            "clock",
            ThemeStore.Clocks,
            () => ThemeStore.ClockHex,
            hex => ThemeStore.Choose(LookKind.Clock, hex)
        ),
        new("name", ["Riley", "Sam", "Noor"], () => Player.Name ?? "", value => Player.Name = value),
    ];

    public static IEnumerable<Wait> Play(Death death)
    {
        _death = death;
        Disk.DiesAt = death.InTheStart;
        var random = new Random(death.Seed);
        yield return Wait.Until(() => PhoneUI.I is not null);
        var (phone, story) = (PhoneUI.I!, PhoneUI.I!.E);
        Console.WriteLine($"{StartedAfter}\t{Disk.Count}");
        Say(Found, Story, Standing(story));
        foreach (var fact in Facts)
            Say(Found, fact.Name, fact.Read());

        // After the phone's own handler, which has saved by then.
        story.OnChanged += () => Testify(story);
        Testify(story);
        PhoneUI.Speed = 10;
        while (!Reader.HasFinished(phone))
        {
            Reader.Move(phone);
            if (random.Next(4) == 0)
                Change(Facts[random.Next(Facts.Length)], random);
            yield return Wait.Seconds(0.2);
        }
        Host.Quit();
    }

    private static void Testify(StoryEngine story)
    {
        Say(Saved, Story, Standing(story));
        // A copy is walked one step on, since the engine tells of a step only once it has been taken.
        var ahead = new StoryEngine(story.Ep, StoryFacts.DesignationSender);
        ahead.Restore(StoryState.FromJson(story.S.ToJson()));
        if (ahead.Current is not { Type: not NodeType.End } node)
            return;
        if (node.Type == NodeType.Choice)
            ahead.Choose(node.Options.Find(ahead.Visible)?.Id);
        else if (node.Type == NodeType.Gate)
            ahead.TryPassGate();
        else
            ahead.Advance();
        Say(Next, Story, Standing(ahead));
    }

    private static string Standing(StoryEngine story) =>
        $"{story.S.Cursor}, {story.Transcript.Count} lines, {story.S.Choices.Count} choices";

    private static void Change(Fact fact, Random random)
    {
        var value = fact.Values[random.Next(fact.Values.Count)];
        Say(Next, fact.Name, value);
        fact.Write(value);
        Say(Saved, fact.Name, value);
    }

    private static void Say(string verb, string fact, string value)
    {
        Console.WriteLine($"{verb}\t{fact}\t{value}");
        if (verb == Saved && --_death.SavesLeft == 0)
            Disk.DiesAt = Disk.Count + _death.ChangesAfter;
    }

    /// <summary>
    /// When the process is killed: before the change numbered <see cref="InTheStart"/>, or else before the
    /// <see cref="ChangesAfter"/>th change after it has said that so many values are saved.
    /// </summary>
    public sealed record Death(int Seed, int SavesLeft, int InTheStart, int ChangesAfter)
    {
        public int SavesLeft { get; set; } = SavesLeft;

        public string[] Arguments => [$"{Seed}", $"{SavesLeft}", $"{InTheStart}", $"{ChangesAfter}"];

        public static Death Parse(string[] arguments) =>
            arguments.Select(int.Parse).ToArray() is [var seed, var saves, var start, var after]
                ? new(seed, saves, start, after)
                : throw new ArgumentException("a seed and three counts", nameof(arguments));
    }

    private sealed record Fact(
        string Name,
        IReadOnlyList<string> Values,
        Func<string> Read,
        Action<string> Write
    );
}
