namespace Zelvo.Tests;

internal static class PlayedPhone
{
    /// <summary>The phone of someone who is some way into the second episode and has used every app. It is running.</summary>
    public static Phone Make()
    {
        var phone = new Phone().LaunchInGame();
        var ui = phone.UI;
        var place = ui.Loaded.EpNodes["ep02"].Where(id => ui.Ep.Nodes[id].Type == NodeType.Gate).ElementAt(1);
        Assert.True(ui.SupportJump(place, "test"));
        phone.Frames(2);

        Player.Name = "Riley";
        Player.Gender = 1;
        (PlayerSettings.Pace, PlayerSettings.Sound, PlayerSettings.Haptics) = ("fast", true, true);
        Wallet.Grant(40, "test");
        OwnNotes.Save(-1, "Who had the key?");
        ThemeStore.MarkOwned(LookKind.Wall, "pool");
        ThemeStore.Choose(LookKind.Wall, "pool");
        return phone;
    }

    public static void TakeTour(this Phone phone)
    {
        var tour = Script.Start(Tour.Steps());
        phone.Until(() => !tour.Running);
    }
}
