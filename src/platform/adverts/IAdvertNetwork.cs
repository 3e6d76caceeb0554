namespace Zelvo.Platform;

/// <summary>A source of rewarded adverts.</summary>
public interface IAdvertNetwork
{
    /// <summary>A short lower-case name, for analytics.</summary>
    string Tag { get; }

    /// <summary>The unit that only ever serves test adverts.</summary>
    string TestUnit { get; }

    void Start(Action ready);

    /// <summary>The answer is an advert, or else an error's text.</summary>
    void Load(
        string unit,
        IReadOnlyDictionary<string, string> extras,
        Action<IRewardedAdvert?, string?> done
    );
}

/// <summary>One loaded advert, good for one showing. Its events are raised on the main thread.</summary>
public interface IRewardedAdvert : IDisposable
{
    event Action Opened;

    /// <summary>Some networks raise this only after <see cref="Closed"/>.</summary>
    event Action Earned;

    event Action Closed;

    event Action<string> FailedToShow;

    /// <summary>False once it has expired.</summary>
    bool CanShow { get; }

    void Show();
}
