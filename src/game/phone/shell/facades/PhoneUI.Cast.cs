namespace Zelvo;

// From a sender's id to a name, a face and a standing.
internal sealed partial class PhoneUI
{
    /// <summary>The display name; empty for no id, or one that is not in the cast.</summary>
    public string NameOf(string? who) => Ep.T(Ep.P(who)?.NameKey);

    /// <summary>Fills an avatar disc; with no sender it is the group's own.</summary>
    public void SetAvatar(Image disc, Label initial, string? who, float size)
    {
        if (who is null)
            Ui.Avatar(disc, initial, "group", size, Kit.ShowA, "ZV");
        else if (who is "viewer" or "system" or "unknown")
            Ui.Avatar(disc, initial, "unknown", size, Kit.Steel, who == "unknown" ? "?" : "ZV");
        else
            Ui.Avatar(disc, initial, "cast", size, Kit.Cast(Ep, who), InitialOf(who), who);
    }

    public CastState CastStateOf(string who) => Cast.State(who, LiveState);

    public string TrustLine(string who) => Cast.TrustLine(who, LiveState ?? new());

    private string InitialOf(string who) =>
        Ep.P(who) switch
        {
            null => "",
            { Initial: { Length: > 0 } initial } => initial,
            _ => AppsUI.Initial(who, ""),
        };
}
