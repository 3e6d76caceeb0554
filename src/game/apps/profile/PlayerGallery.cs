namespace Zelvo;

/// <summary>The player's own photos: numbered slots, each a file in the data folder or empty.</summary>
internal static class PlayerGallery
{
    public const int Slots = 9;

    /// <summary>A file is tried at this size, which is enough to learn that all of it decodes.</summary>
    private const int TrialSide = 64;

    static PlayerGallery() => MainLoop.OnReset(() => OnChanged = null);

    public static event Action? OnChanged;

    public static int Count => Enumerable.Range(0, Slots).Count(Has);

    public static bool Has(int slot) => File.Exists(PathOf(slot));

    /// <summary>Null for an empty slot, and for one whose file is no picture.</summary>
    public static Sprite? Get(int slot) => PhotoFiles.Read(PathOf(slot));

    /// <summary>Copies a picture file into a slot. False, with the slot as it was, when that cannot be done.</summary>
    public static bool Set(int slot, string? path)
    {
        if (
            slot is < 0 or >= Slots
            || Media.ReadBytes(path) is not { } file
            || Texture.Import(file, TrialSide) is null
            || !PhotoFiles.TryWrite(PathOf(slot), file)
        )
            return false;

        OnChanged?.Invoke();
        return true;
    }

    public static void Clear(int slot)
    {
        PhotoFiles.Discard(PathOf(slot));
        OnChanged?.Invoke();
    }

    private static string PathOf(int slot) => PhotoFiles.PathOf($"gal_{slot}");
}
