namespace Zelvo.Platform;

/// <summary>A host that can serve real adverts; the desktop is not one. Answers may come on any thread.</summary>
public interface IAdvertHost : IHost
{
    /// <summary>Each store has advert units of its own.</summary>
    bool IsIos { get; }

    IAdvertNetwork Network { get; }

    IAdvertConsent Consent { get; }

    /// <summary>Null where the system does not ask about tracking.</summary>
    ITrackingPrompt? Tracking { get; }
}

/// <summary>Gathers the consent that the player's region requires.</summary>
public interface IAdvertConsent
{
    bool MayRequestAdverts { get; }

    /// <summary>Finds out what is required; the answer is an error's text, or null.</summary>
    void Update(bool underAge, Action<string?> done);

    void ShowFormIfRequired(Action dismissed);
}

/// <summary>The system's question whether the game may track the player.</summary>
public interface ITrackingPrompt
{
    /// <summary>The answer is the system's status number, as text.</summary>
    void Ask(Action<string> answer);
}
