namespace Zelvo;

/// <summary>The cloud slot of <see cref="Svc"/>, which only logs. Saves go through <see cref="CloudSave"/> instead.</summary>
internal sealed class StubCloud : ICloud
{
    public void Push(string key, string json) => Log.Info($"[Cloud stub] push {key} ({json.Length} chars)");
}
