/*
 * Describes the launcher's apps as data. Launcher walks Grid and Dock in order to place the icons,
 * and an app's Id yields its caption key, its tile art and the id that a tap opens.
 */
namespace Zelvo;

/// <summary>One app of the launcher. Its icon or text is the glyph for a kit that has no tile art for it.</summary>
internal sealed record AppDef(string Id, Color Accent, string? Icon = null, string Text = "")
{
    public string Label => $"ui.app.{Id}";

    public string TileArt => Id == "viewer" ? "app_zv_viewer" : $"app_{Id}";

    /// <summary>
    /// Order is position: four to a row, so these ten make rows of four, four and two.
    /// Launcher.RefreshPhone looks up gallery, calls and notes by id, and throws if one is gone.
    /// </summary>
    public static AppDef[] Grid =>
        [
            new("about", Kit.Hex("#2FE6C8")),
            new("cast", Violet),
            new("gallery", Kit.ShowA, "icon_image_60"),
            new("calls", Kit.StanceProtect, "icon_audio_60"),
            new("notes", Kit.Pin, "icon_doc_small_60"),
            new("news", Kit.Hex("#4CC2FF"), "icon_doc_60"),
            new("shop", Kit.ShowB, Text: "★"),
            new("rewards", Kit.Pin, "icon_gift_72"),
            new("customize", Violet, Text: "◐"),
            new("profile", Kit.Cctv, Text: StoryFacts.DesignationNumber),
        ];

    public static AppDef[] Dock =>
        [
            new("messages", Kit.You, "icon_chats_84"),
            new("files", Kit.Steel, "icon_files_84"),
            new("viewer", Kit.Rec, Text: "ZV"),
            new("settings", Kit.Steel, "icon_settings_60"),
        ];

    private static Color Violet => Kit.Hex("#B14CFF");
}
