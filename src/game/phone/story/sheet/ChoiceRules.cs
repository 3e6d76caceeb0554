namespace Zelvo;

/// <summary>Where and how a choice is asked.</summary>
internal static class ChoiceRules
{
    /// <summary>Chats are answered with chips; apps, files, calls and hidden threads on the sheet.</summary>
    public static bool SheetChoice(Episode season, Node? choice) =>
        season.ThreadOf(choice?.Thread)
            is { Kind: "app" or "files" or "call" }
                or { Listed: false, Kind: not ("group" or "dm") };

    /// <summary>A choice of whom to write to, which is asked over the list of chats.</summary>
    public static bool InboxChoice(Episode season, Node? choice) =>
        choice is { Type: NodeType.Choice, Options.Count: > 0 }
        && season.ThreadOf(choice.Thread) is { Listed: false }
        && choice.Options.All(option => season.ThreadOf(season.Node(option.Next)?.Thread)?.Kind == "dm");

    /// <summary>The price that marks an option as premium. It is shown, never charged.</summary>
    public static int PremiumCost(Option? option) =>
        option switch
        {
            { Cost: > 0 } => option.Cost,
            { Premium: true } => Svc.Remote.Econ("premiumChoiceDefaultCost", 5),
            _ => 0,
        };

    public static bool IsRating(Episode season, Node choice) =>
        choice.Options.Count is >= 3 and <= 5
        && choice.Options.All(option =>
            season.T(option.Text).Trim() is { Length: > 0 } text && text.All("★☆*".Contains)
        );

    /// <summary>The screen on which a sheet choice rises by itself, if there is one.</summary>
    public static string? HomeScreen(Episode season, Node choice) =>
        InboxChoice(season, choice) ? "chats"
        : season.ThreadOf(choice.Thread)?.Kind == "files" ? "files"
        : null;

    /// <summary>Whether coming to a screen or a thread raises the sheet of a waiting choice.</summary>
    public static bool OpensAt(Episode season, Node choice, string where) =>
        SheetChoice(season, choice)
        && (where == HomeScreen(season, choice) || (where == choice.Thread && !InboxChoice(season, choice)));
}
