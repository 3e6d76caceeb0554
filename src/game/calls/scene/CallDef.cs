namespace Zelvo;

/// <summary>One call, as the call screen shows it.</summary>
/// <param name="Start">A story call's first node, or a bonus call's id.</param>
/// <param name="Kind">"audio", "video" or "voicemail".</param>
/// <param name="Hidden">Name and picture are withheld until the call is answered.</param>
/// <param name="NoPhoto">Only the picture is.</param>
internal sealed record CallDef(
    string Start,
    string? Caller,
    string Kind = "audio",
    bool Hidden = false,
    bool NoPhoto = false
)
{
    public bool Video => Kind == "video";

    public bool Voicemail => Kind == "voicemail";
}
