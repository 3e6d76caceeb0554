namespace Zelvo;

/// <summary>The version that the player is shown, with the build it was made as.</summary>
internal static class AppVersion
{
    /// <summary>What the build process called this build; none when it left no stamp.</summary>
    public static string? BuildStamp => Folders.ResourceText("build_stamp")?.Trim();

    /// <summary>"Version 1.0.0 · 1a2b3c4", or "dev" in place of the stamp for a build made in place.</summary>
    public static string Line => Loc.F("ui.version.tpl", $"{Host.Version} · {BuildStamp ?? "dev"}");
}
