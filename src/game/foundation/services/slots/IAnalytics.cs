namespace Zelvo;

/// <summary>Takes named events with their parameters.</summary>
internal interface IAnalytics
{
    void Log(string ev, params (string Key, object? Value)[] p);
}
