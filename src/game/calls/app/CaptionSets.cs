namespace Zelvo;

/// <summary>A caption of a recording. It shows from its start until the next one's.</summary>
internal sealed record Cap(float T0, string Who, string Text);

/// <summary>The captions of the recordings in the call log.</summary>
internal static class CaptionSets
{
    public static List<Cap> CaptionsFor(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return [];
        var manifest = LenientJson.ParseObject(Folders.ResourceText("Apps/conf_manifest"));
        var listed = MiniJson
            .Objects(manifest, "assets")
            .Where(asset => MiniJson.Str(asset, "id") == key)
            .SelectMany(asset => MiniJson.Objects(asset, "captions_en"));
        var captions = listed.Any()
            ? listed
            : MiniJson.Objects(MiniJson.Obj(CallLog.Seed, "captions_fallback"), key);
        return [.. captions.Select(ToCap)];
    }

    /// <summary>The caption at a moment, and the one before it.</summary>
    public static (Cap? Previous, Cap? Current) At(IReadOnlyList<Cap> caps, float time)
    {
        (Cap? Previous, Cap? Current) shown = default;
        foreach (var cap in caps)
        {
            if (cap.T0 <= time)
                shown = (shown.Current, cap);
        }
        return shown;
    }

    private static Cap ToCap(JsonObject json)
    {
        var speaker = MiniJson.Str(json, "speaker", "");
        var name = speaker.IndexOfAny([' ', '(']) is > 0 and var end ? speaker[..end] : speaker;
        return new(
            (float)MiniJson.Num(json, "start"),
            name.ToUpperInvariant(),
            MiniJson.Str(json, "text", "")
        );
    }
}
