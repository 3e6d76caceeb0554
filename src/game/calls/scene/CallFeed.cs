namespace Zelvo;

/// <summary>The back of the call screen: darkness, or the caller's camera as a still, a loop and a clip for each line.</summary>
internal sealed class CallFeed
{
    private const float StillBias = 0.15f;

    private readonly Vector2 _size;
    private readonly Image _csFeed;
    private readonly ClipPlayer _csFeedPlayer;
    private readonly Image _csDim;

    public CallFeed(Widget root, float canvasH)
    {
        _size = new(Kit.W, canvasH);
        Ui.Img(root, "Bg", CallLook.Canvas, hittable: true).Fill();
        _csFeed = Ui.Img(root, "Feed", Color.White);
        _csFeedPlayer = Video(root, "Loop", new() { Loop = true });
        LinePlayer = Video(root, "Line", new() { HoldFrame = true, Covers = _csFeedPlayer });
        _csDim = Ui.Img(root, "Dim", Color.Black).Fill();
        Ui.Img(root, "TopShade", Color.Black.WithAlpha(0.7f), Shapes.VGradTop).Top(0, 220);
        var bottom = Ui.Img(root, "BotShade", Color.Black.WithAlpha(0.85f), Shapes.VGrad)
            .Bottom(0, 0.55f * canvasH);
        // The camera moves in every frame, and the shades over it seldom.
        root.Add(new StillLayer { Between = (_csDim.Widget, bottom.Widget) });
    }

    public ClipPlayer LinePlayer { get; }

    /// <summary>The caller's picture fills the screen.</summary>
    public bool VideoUp => _csFeed.Widget.Active;

    /// <param name="call">The video call in progress; null turns the camera off.</param>
    public void Show(CallDef? call)
    {
        LinePlayer.Close();
        _csFeedPlayer.Close();
        _csDim.Alpha = call is null ? 0.55f : 0.15f;
        _csFeed.Widget.Active = false;
        if (call?.Caller is not { } caller)
            return;

        var still = Media.Image($"call_{caller}") ?? Media.Image($"av_{caller}");
        AppsUI.FitCover(_csFeed.SetSprite(still).Shown(still is not null), _size, StillBias);
        if ((Media.ClipPath($"call/feed_{call.Start}") ?? Media.ClipPath($"call/feed_{caller}")) is { } loop)
        {
            _csFeedPlayer.Open(loop);
            _csFeedPlayer.SetMuted(true);
        }
    }

    private static ClipPlayer Video(Widget root, string name, ClipPlayer player)
    {
        var view = Ui.Rect(root, name).Fill();
        (player.Target, player.Cover) = (view.Add(new TextureView { Alpha = 0 }), true);
        player.PausesWithApp = false;
        return view.Add(player);
    }
}
