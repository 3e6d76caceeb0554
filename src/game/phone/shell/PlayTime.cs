namespace Zelvo;

/// <summary>Counts seconds in the game, and hands them to the statistics a few at a time.</summary>
internal sealed class PlayTime
{
    private const float FlushEverySeconds = 10;

    private float _playAcc;

    public void TrackPlay(float seconds)
    {
        _playAcc += seconds;
        if (_playAcc > FlushEverySeconds)
            FlushPlay();
    }

    public void FlushPlay()
    {
        if (_playAcc <= 0)
            return;
        Stats.AddPlay(_playAcc);
        _playAcc = 0;
        Prefs.Save();
    }
}
