namespace Zelvo;

/// <summary>Runs the economy's routines and keeps the back stack of its overlays. It outlives reloads of the scene.</summary>
internal sealed class EconomyHost : Component
{
    private static EconomyHost? _i;

    private readonly List<IEconOverlay> _stack = [];

    // A host left over from before a reset would keep its timers running into the next launch.
    static EconomyHost() =>
        MainLoop.OnReset(() =>
        {
            _i?.Widget.Destroy();
            _i = null;
        });

    public static EconomyHost I =>
        _i is { Alive: true } ? _i : _i = new Widget("EconomyUI") { Persistent = true }.Add<EconomyHost>();

    public bool AnyOpen => _stack.Exists(overlay => overlay.Visible);

    /// <summary>
    /// How many screens of the economy are open, asked without making the host: what polls it on every frame should
    /// not bring one into being.
    /// </summary>
    public static int ScreensOpen => _i is { Alive: true } host ? host.OpenScreens : 0;

    /// <summary>How many of the open overlays cover the whole screen.</summary>
    public int OpenScreens => _stack.Count(overlay => overlay is EconScreen { Visible: true });

    public void Push(IEconOverlay o)
    {
        Pop(o);
        _stack.Add(o);
    }

    public void Pop(IEconOverlay o) => _stack.Remove(o);

    /// <summary>One step back; false when there was nothing to close. Only the phone calls it, so one press is one step.</summary>
    public bool Back()
    {
        if (RewardedAds.Showing)
            return true;
        _stack.RemoveAll(overlay => !overlay.Visible);
        return Enumerable.Reverse(_stack).ToList().Exists(overlay => overlay.HandleBack());
    }

    public void After(float seconds, Action action)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
