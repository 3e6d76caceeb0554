namespace Zelvo.Platform;

/// <summary>The backend as the game sees it. Every call returns at once; its task ends off the main thread.</summary>
/// <param name="folder">Where the tokens are remembered.</param>
public sealed class BackendClient(BackendSettings settings, string folder)
{
    public BackendAccount Account { get; } = new(settings, folder);
    public BackendAnalytics Analytics { get; } = new(settings);
    public BackendMessaging Messaging { get; } = new(settings, folder);
}
