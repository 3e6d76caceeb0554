/*
 * Gives the call screens their palette and the icon for a video or audio call. Answer and Refuse
 * are fixed colours, while the others are looked up in Kit at each read.
 */
namespace Zelvo;

/// <summary>The colours of the screens that show a call, which are dark in both skins.</summary>
internal static class CallLook
{
    public static readonly Color Answer = new(0.18f, 0.8f, 0.45f);
    public static readonly Color Refuse = new(0.9f, 0.2f, 0.2f);

    /// <summary>
    /// Kit's colour is passed as a function so that it is read inside InDarkSkin; a plain value
    /// would be worked out beforehand, under the skin in use.
    /// </summary>
    public static Color Canvas => Kit.InDarkSkin(() => Kit.CanvasDeep);
    public static Color Surface => Kit.InDarkSkin(() => Kit.Surface);
    public static Color Raised => Kit.InDarkSkin(() => Kit.Raised);
    public static Color Ink => Kit.InDarkSkin(() => Kit.Ink);
    public static Color Body => Kit.InDarkSkin(() => Kit.Body);
    public static Color Mute => Kit.InDarkSkin(() => Kit.Mute);
    public static Color Steel => Kit.InDarkSkin(() => Kit.Steel);
    public static Color Cctv => Kit.InDarkSkin(() => Kit.Cctv);
    public static Color You => Kit.InDarkSkin(() => Kit.YouHi);

    public static string KindIcon(bool video) => video ? "icon_video_60" : "icon_audio_60";
}
