/*
 * Fills a store with the values of a played game, some of them spoiled, and checks that the game
 * still launches, tours and saves a note. PlayedStore takes the values once; Start then writes
 * them into a new Phone for each group and harm. An undamaged story must be restored, and a save
 * cut short or turned to junk must still be found in the store afterwards.
 */
using System.Text;

namespace Zelvo.Tests;

public sealed class DamagedStoreTests(ITestOutputHelper output)
{
    /// <summary>What the player has earned or written, and could not simply set again.</summary>
    private static readonly string[] Saves = [PhoneUI.SaveKey, EconState.Key, OwnNotes.KeyMine];

    /// <summary>
    /// Added to the keys that the played game did write, so that these too are met holding a bad
    /// value.
    /// </summary>
    private static readonly string[] Unwritten =
    [
        "zv.acct.as",
        "zv.acct.linked",
        "zv.calls_json",
        "zv.cloud.install",
        "zv.cloud.kept_story",
        "zv.music.track",
        "zv.pack.autogo",
        "zv.rc.at",
        "zv.rc.docs",
        "zv.support_id",
    ];

    [Fact]
    public void The_game_starts_whatever_a_value_holds_and_keeps_a_save_that_it_cannot_read()
    {
        var whole = PlayedStore();
        var keys = whole.Keys.Order().ToArray();
        var findings = new Findings(output);
        // The story apart, so that the other values are also met in the middle of a game.
        string[][] groups = Effort.OneByOne
            ? [.. keys.Select(key => new[] { key })]
            :
            [
                [PhoneUI.SaveKey],
                [.. keys.Except([PhoneUI.SaveKey])],
            ];
        // By default the harm's number must equal the group's: the story (0) is cut short and all
        // the other values (1) become junk, which makes two starts. One by one, every key meets
        // every harm.
        foreach (var (i, group) in groups.Index())
        foreach (var harm in Enum.GetValues<Harm>().Where(harm => Effort.OneByOne || (int)harm == i))
            findings.Try($"ZV_SEED={Effort.Seed} {harm} {group[0]}", () => Start(whole, group, harm));
        findings.AssertNone();
    }

    private static Dictionary<string, object> PlayedStore()
    {
        using var phone = PlayedPhone.Make();
        phone.Quit().Launch().TakeTour();
        Prefs.Save();
        return Prefs.Keys.Union(Unwritten).Append(Prefs.IdxKey).ToDictionary(key => key, Read);

        static object Read(string key) =>
            Store.FindString(key) ?? (Store.HasKey(key) ? Store.GetInt(key) : Absent);
    }

    /// <summary>
    /// Marks a key with no value. Being neither text nor number, it is not written by Start unless
    /// Spoil has replaced it.
    /// </summary>
    private static object Absent { get; } = new();

    private static void Start(Dictionary<string, object> whole, string[] damaged, Harm harm)
    {
        // A new generator for each start, so that its junk does not depend on the starts before
        // it.
        var random = new Random(Effort.Seed);
        var values = whole.ToDictionary(
            entry => entry.Key,
            entry => damaged.Contains(entry.Key) ? Spoil(entry.Value, harm, random) : entry.Value
        );
        using var phone = new Phone();
        foreach (var (key, value) in values)
        {
            if (value is string text)
                Store.SetString(key, text);
            else if (value is int number)
                Store.SetInt(key, number);
        }

        phone.Launch().TakeTour();
        OwnNotes.Save(-1, "A new note");

        Assert.True(phone.UI.Restored || damaged.Contains(PhoneUI.SaveKey), "The story was lost.");
        // Compared by value and not by key, so a save that was moved to another key counts as
        // kept.
        var stored = Prefs.Keys.Select(key => Store.GetString(key)).ToList();
        foreach (var key in Saves.Intersect(damaged).Where(_ => harm is Harm.CutShort or Harm.Junk))
            Assert.True(stored.Contains(values[key]), $"{key} was overwritten.");
    }

    /// <summary>
    /// A number cut short becomes the lowest int and as junk the highest. An absent value also
    /// becomes the lowest int when cut short, but counts as empty text for the other harms.
    /// </summary>
    private static object Spoil(object value, Harm harm, Random random) =>
        (value, harm) switch
        {
            (not string, Harm.CutShort) => int.MinValue,
            (int, Harm.Junk) => int.MaxValue,
            _ => Encoding.UTF8.GetString(harm.Done(Encoding.UTF8.GetBytes(value as string ?? ""), random)),
        };
}
