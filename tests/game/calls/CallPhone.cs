namespace Zelvo.Tests;

/// <summary>What the tests of calls keep asking of the phone.</summary>
internal static class CallPhone
{
    private const double Tolerance = 0.06;

    /// <summary>A story whose first node starts a call from Bex.</summary>
    public static TestStory BexCalls(string kind = "audio") =>
        new TestStory().With($$"""{ "calls": { "n1": { "caller": "bex", "kind": "{{kind}}" } } }""");

    public static void UntilRinging(this Phone phone) => phone.Until(() => phone.Has("CallScene/Accept"));

    public static void Accept(this Phone phone)
    {
        phone.UntilRinging();
        phone.Tap("Accept/Disc");
    }

    public static void Decline(this Phone phone)
    {
        phone.UntilRinging();
        phone.Tap("Decline/Disc");
    }

    public static void HangUp(this Phone phone)
    {
        phone.Tap("CallScene/End/Disc");
        phone.UntilCallIsOver();
    }

    public static void UntilCallIsOver(this Phone phone) => phone.Until(() => !phone.UI.CallUp);

    /// <summary>Asserts that a text comes up this many seconds from now.</summary>
    public static void ShowsAfter(this Phone phone, double seconds, string text) =>
        phone.HappensAfter(seconds, () => phone.Shows(text));

    public static void HappensAfter(this Phone phone, double seconds, Func<bool> condition) =>
        Assert.Equal(seconds, phone.Until(condition), Tolerance);

    /// <summary>The analytics events of calls and choices so far, by name.</summary>
    public static string[] CallEvents(this Phone phone) =>
        [
            .. phone
                .Logged.Select(line => line.Text.Split(' '))
                .Where(words =>
                    words is ["[Analytics]", var name, ..] && (name.Contains("call") || name == "choice_made")
                )
                .Select(words => words[1]),
        ];
}
