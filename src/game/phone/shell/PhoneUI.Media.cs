namespace Zelvo;

// What the music has to make room for.
internal sealed partial class PhoneUI
{
    private readonly List<SoundSource> _mediaSources = [];

    public bool MediaBusy =>
        CallUp
        || BonusRunning
        || VideoPlaying
        || VoicePlaying
        || RewardedAds.Showing
        || _mediaSources.Exists(static source => source is { Alive: true, IsPlaying: true });

    /// <summary>A sound source for voices and recordings: the music ducks while it plays.</summary>
    public SoundSource NewMediaSource()
    {
        var source = Widget.Add<SoundSource>();
        _mediaSources.Add(source);
        return source;
    }
}
