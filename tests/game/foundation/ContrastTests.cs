/*
 * Checks the kit's look by measuring pixels under both skins. Each test calls Kit.Init, then
 * Kit.SetSkin, and reads colours back from sprite textures or from a snapshot of the screen. One
 * compares text colours with the middle of four surfaces, the other samples an effect pill twice
 * while time passes.
 */
namespace Zelvo.Tests;

public sealed class ContrastTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_can_be_read_on_the_kits_surfaces(bool light)
    {
        Kit.Init();
        Kit.SetSkin(light);
        Color[] accents = [Kit.StanceTrust, Kit.StanceSuspect, Kit.Cctv, Kit.Pin, Color.Rgb(0xFFD84D)];
        Color[] inks = [Kit.Ink, Kit.Body, Kit.Mute, Kit.Steel, .. accents.Select(Kit.AsText)];
        string[] surfaces = ["group_card", "choice_chip_normal", "pill_system", "bubble_group_in_single"];

        // The query yields only the failing pairs, so a failed run names each ink and surface.
        Assert.Empty(
            from surface in surfaces
            from ink in inks
            where Kit.Contrast(ink, MiddleOf(Kit.S(surface)!.Texture)) < 4.5f
            select $"{ink.ToHex()} on {surface}"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effects_pill_brightens_once(bool light)
    {
        Kit.Init();
        Kit.SetSkin(light);
        var chat = ChatList.Build(Scene.Root, null);
        var effect = chat.Add(new() { Kind = ItemKind.Fx, Text = " " }, live: true);

        _ui.Wait(0.7);
        var glowing = PillGreen();
        _ui.Wait(1);

        // The first sample must be brighter by 15 to 40 of 255 levels, so a glow that lasts fails
        // too.
        Assert.InRange(glowing - PillGreen(), 15, 40);

        int PillGreen()
        {
            var (screen, middle) = (
                Renderer.Snapshot(1),
                chat.RowOf(effect)!.ScreenRect.Center / Display.Scale
            );
            return screen.ReadPixels()[(int)middle.Y * screen.Width + (int)middle.X].G;
        }
    }

    private static Color MiddleOf(Texture texture)
    {
        // Integer division picks the row before the multiplication: a 5 by 3 texture gives 1 * 5 +
        // 2 = 7.
        var pixel = texture.ReadPixels()[texture.Height / 2 * texture.Width + texture.Width / 2];
        return new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }
}
