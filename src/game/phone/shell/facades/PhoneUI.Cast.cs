namespace Zelvo;

// From a sender's id to a name, a face and a standing.
internal sealed partial class PhoneUI
{
    /// <summary>The display name; empty for no id, or one that is not in the cast.</summary>
    public string NameOf(string? who) => Ep.T(Ep.P(who)?.NameKey);

    /// <summary>Fills an avatar disc; with no sender it is the group's own.</summary>
    /// <param name="group">The group whose avatar it is, when there is no sender; by default the main one.</param>
    public void SetAvatar(Image disc, Label initial, string? who, float size, string? group = null)
    {
        if (who is null)
            Ui.Avatar(disc, initial, "group", size, Kit.ShowA, GroupLetter(group), GroupPicture(group));
        else if (who is "viewer" or "system" or "unknown")
            Ui.Avatar(disc, initial, "unknown", size, Kit.Steel, who == "unknown" ? "?" : "ZV");
        else
            Ui.Avatar(disc, initial, "cast", size, Kit.Cast(Ep, who), InitialOf(who), who);
    }

    public CastState CastStateOf(string who) => Cast.State(who, LiveState);

    public string TrustLine(string who) => Cast.TrustLine(who, LiveState ?? new());

    // The shipped season's main group has the show's picture; another group has one only if its media hold av_ and
    // its id, and otherwise its initial.
    private string? GroupPicture(string? group) => IsShowGroup(group) ? null : group ?? Ep.MainGroup();

    private string GroupLetter(string? group)
    {
        if (IsShowGroup(group))
            return "ZV";
        group ??= Ep.MainGroup();
        return AppsUI.Initial(group, Ep.T(Ep.ThreadOf(group)?.TitleKey).UnlessMissing());
    }

    private bool IsShowGroup(string? group) =>
        (group is null || group == Ep.MainGroup()) && StoryFacts.IsShipped(Ep);

    private string InitialOf(string who) =>
        Ep.P(who) switch
        {
            null => "",
            { Initial: { Length: > 0 } initial } => initial,
            _ => AppsUI.Initial(who, ""),
        };
}
