/*
 * Plays the host, the advert network, the consent form and the tracking prompt in one object, so
 * that a test sets the answers beforehand and reads back what was asked. The answers come through
 * callbacks that run before the call returns, so no frames need to pass between a request and its
 * outcome. Load either reports a failure or hands over a new FakeAdvert, whose events are then
 * raised by calling its methods.
 */
namespace Zelvo.Tests;

/// <summary>A device with an advert network that does as the test says.</summary>
internal sealed class FakeAdvertHost
    : HeadlessHost,
        IAdvertHost,
        IAdvertNetwork,
        IAdvertConsent,
        ITrackingPrompt
{
    public bool IsIos { get; init; }
    public string? TrackingAnswer { get; init; }
    public string? ConsentError { get; init; }
    public bool MayRequestAdverts { get; init; } = true;
    public bool Failing { get; set; }

    public bool FormShown { get; private set; }
    public List<(double At, bool Personalised)> Loads { get; } = [];
    public List<FakeAdvert> Adverts { get; } = [];

    public string Tag => "fake";
    public string TestUnit => "test";
    public IAdvertNetwork Network => this;
    public IAdvertConsent Consent => this;
    /// <summary>
    /// Ask passes on TrackingAnswer as not null, which holds for callers that come through here,
    /// since without an answer there is no prompt.
    /// </summary>
    public ITrackingPrompt? Tracking => TrackingAnswer is null ? null : this;

    public void Ask(Action<string> answer) => answer(TrackingAnswer!);

    public void Update(bool underAge, Action<string?> done) => done(ConsentError);

    public void ShowFormIfRequired(Action dismissed)
    {
        FormShown = true;
        dismissed();
    }

    public void Start(Action ready) => ready();

    public void Load(
        string unit,
        IReadOnlyDictionary<string, string> extras,
        Action<IRewardedAdvert?, string?> done
    )
    {
        // Logged before the outcome is decided, so failed loads are recorded too. The presence of
        // "npa" alone, whatever its value, makes a request non-personalised.
        Loads.Add((FrameClock.Now, !extras.ContainsKey("npa")));
        if (Failing)
        {
            done(null, "no fill");
            return;
        }
        Adverts.Add(new());
        done(Adverts[^1], null);
    }
}

internal sealed class FakeAdvert : IRewardedAdvert
{
    public event Action? Opened;
    public event Action? Earned;
    public event Action? Closed;
    public event Action<string>? FailedToShow;

    public bool CanShow { get; set; } = true;
    public bool Disposed { get; private set; }

    public void Show() => Opened?.Invoke();

    public void Earn() => Earned?.Invoke();

    public void Close() => Closed?.Invoke();

    public void Fail() => FailedToShow?.Invoke("no surface");

    public void Dispose() => Disposed = true;
}
