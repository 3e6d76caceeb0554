namespace Zelvo;

// When the phone next needs an update of its own: until then the loop may sleep. What the player does, and what
// moves on the screen, bring frames of their own.
internal sealed partial class PhoneUI
{
    /// <summary>The longest that the music takes to swell or duck, which moves its volume a little every frame.</summary>
    private const float MusicFadeSeconds = 0.5f;

    private (bool Busy, bool Silent) _musicAsked;
    private double _musicSettlesAt;

    protected override double DueAt =>
        // A puzzle's sounds and their captions follow the clock, as do fading sounds.
        Screen == ScreenId.Puzzle
        || Sfx.Fading
        || FrameClock.Now < _musicSettlesAt
            ? FrameClock.Now
            : Math.Min(
                Math.Min(_toast?.HideAt ?? double.PositiveInfinity, PhoneCalls.RingDueAt),
                SilenceNotice.Due ? FrameClock.Now : SaveNotice.DueAt
            );

    private void FollowMusic(bool busy, bool silent)
    {
        if ((busy, silent) != _musicAsked)
            (_musicAsked, _musicSettlesAt) = ((busy, silent), FrameClock.Now + MusicFadeSeconds);
        Music.Tick(busy, silent);
    }
}
