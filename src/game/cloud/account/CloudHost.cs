namespace Zelvo;

/// <summary>Outlives every reload of the scene: starts the cloud once, and tells it when the game is paused.</summary>
internal sealed class CloudHost : Component
{
    protected override void OnStart()
    {
        Cloud.Start();
        Run(Push.Listen());
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Cloud.OnPause();
        else
            Cloud.OnResume();
    }
}
