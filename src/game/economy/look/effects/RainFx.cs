namespace Zelvo;

/// <summary>Two sheets of rain, the nearer one faster, and now and then a double flash of lightning.</summary>
internal sealed class RainFx : WallFx
{
    private const float SheetH = 2600;
    private const float FlashFade = 2.1f;

    private readonly (Widget Sheet, float Speed)[] _sheets;
    private readonly Image _flash;
    private float _untilStrike = 1.6f;
    private bool _second;

    public RainFx(Widget area, float boxWidth)
        : base(area, boxWidth)
    {
        _sheets = [(Rain("Rain0", 1400, 0.22f), 620), (Rain("Rain1", 1700, 0.34f), 1050)];
        _flash = Layer("Lightning", Color.White.WithA(0));
    }

    protected override void Update()
    {
        var dt = FrameClock.Delta;
        foreach (var (sheet, speed) in _sheets)
            sheet.Y = -Maths.Wrap(speed * K * dt - sheet.Y, SheetH * K);

        if ((_untilStrike -= dt) <= 0)
            (_untilStrike, _flash.Alpha, _second) = (Dice.Range(4, 9), 0.32f, true);
        _flash.Alpha = Math.Max(_flash.Alpha - FlashFade * dt, 0);
        if (_second && _flash.Alpha <= 0.02f)
            (_flash.Alpha, _second) = (0.18f, false);
    }

    private Widget Rain(string name, float width, float alpha)
    {
        var sheet = Sheet(name, new(0.85f, 0.92f, 1, alpha), "fx_rain", width, SheetH);
        sheet.SteadyAlpha = true;
        // The picture tiles, and a second one above it fills the gap that opens as it falls.
        Ui.Img(sheet, "Above", sheet.Color, sheet.Sprite)
            .Center(0, SheetH * K, width * K, SheetH * K)
            .SteadyAlpha = true;
        sheet.Widget.Y = -Dice.Range(0, SheetH * K);
        return sheet;
    }
}
