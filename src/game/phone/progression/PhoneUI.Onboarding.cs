using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The first run: the name page, the room and the intro cards, each of which can be opened again later.
internal sealed partial class PhoneUI
{
    public const string OnboardedKey = "zv.onboarded";

    private LaterScreen<NamePage> _namePage;
    private LaterScreen<RoomPage> _room;

    public NamePage NamePage => _namePage.Value;

    public RoomPage Room => _room.Value;

    public IntroPage Intro { get; private set; }

    public bool Onboarded => Store.GetInt(OnboardedKey) == 1;

    /// <inheritdoc cref="NamePage.Open"/>
    public void OpenNamePage(string? returnTo) => NamePage.Open(returnTo);

    /// <param name="returnTo">"phone", "thread" or "chats".</param>
    public void OpenRoom(string? returnTo) => Room.OpenStill(returnTo ?? ScreenId.PhoneHome);

    public void OpenRoomIntro()
    {
        // The room plays for long enough to decode the first card away from the frames.
        new IntroShot(0).DecodeAhead();
        Room.Play(() => PlayIntro(FinishOnboarding));
    }

    public void ReplayRoom(string returnTo) =>
        Room.Play(returnTo == ScreenId.Settings ? Settings.Reopen : OpenPhoneHome);

    /// <summary>Plays the intro, if the season has one, and then goes on.</summary>
    public void PlayIntro(Action done)
    {
        if (IntroPage.HasSlides)
            Intro.Play(done);
        else
            done();
    }

    private void FinishOnboarding()
    {
        Prefs.SetInt(OnboardedKey, 1);
        Prefs.Save();
        Svc.Analytics.Log(
            "onboarding_complete",
            ("named", Player.Name is null ? 0 : 1),
            ("photo", Player.HasPhoto ? 1 : 0),
            ("remote", RemoteDocs.Source)
        );
        if (E.Transcript.Count == 0)
            Svc.Analytics.Log("chapter_start", ("chapter", 0), ("ep", LoadedSeason.BaseEpisode));
        Cloud.PushUser(true);

        if (_jumps.TryPending())
            return;
        GameEntry = "lock";
        EnterGame();
    }

    [MemberNotNull(nameof(Intro))]
    private void BuildIntro() => Intro = new(this);

    [MemberNotNull(nameof(_namePage), nameof(_room))]
    private void BuildOnboarding() =>
        (_namePage, _room) = (
            new(this, ScreenId.Name, () => new(this)),
            new(this, ScreenId.Room, () => new(this))
        );
}
