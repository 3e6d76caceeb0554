namespace Zelvo;

/// <summary>Holds the phone's current look and announces its changes.</summary>
internal static class Theme
{
    private static ThemeLook? _current;

    static Theme()
    {
        CloudSave.StoreReplaced += Invalidate;
        MainLoop.OnReset(() =>
        {
            _current = null;
            Changed = null;
        });
    }

    public static event Action? Changed;

    public static ThemeLook Current
    {
        get => _current ??= ThemeStore.Build();
        set => _current = value;
    }

    public static void Set(ThemeLook? look)
    {
        _current = look ?? ThemeStore.Build();
        Changed?.Invoke();
    }

    /// <summary>Makes the next read build the look anew, without telling anyone.</summary>
    public static void Invalidate() => _current = null;

    public static void Reload() => Set(null);
}
