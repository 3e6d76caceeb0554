/*
 * Checks sound effects and music by reading the SoundSource on a host widget as frames pass. The
 * Tick helper runs a frame and then the sound's own tick, over and over, so fades can be tested in
 * seconds. StartMusic must set the host before it loads the scene, since Music.Init runs while the
 * scene is built.
 */
using Zelvo.Driver;

namespace Zelvo.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly UiDriver _driver = new();
    private Widget _host = Scene.Root;

    /// <summary>
    /// Looked up afresh each time, because a reload replaces the host widget.
    /// </summary>
    private SoundSource Source => _host.Components.OfType<SoundSource>().Last();

    [Theory]
    [InlineData("ring", 132_301)]
    [InlineData("ringtone", 176_401)]
    [InlineData("whir", 88_200)]
    [InlineData("no such sound", null)]
    public void Recipes_have_their_lengths(string name, int? samples) =>
        Assert.Equal(samples, Sfx.Make(name)?.SampleCount);

    [Fact]
    public void A_loop_fades_to_a_stop()
    {
        Sfx.Init(_host = new("Boot"));
        Sfx.StartLoop("whir", 0.8f);
        Sfx.FadeLoop(1);
        Tick(0.5, Sfx.Tick);
        // Halfway through a fade of 1 s, 0.8 has fallen to 0.4.
        Assert.Equal(0.4, Source.Volume, 0.01);

        Tick(0.6, Sfx.Tick);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void Music_ducks_then_pauses_and_resumes_in_place()
    {
        StartMusic();
        Tick(1, () => Music.Tick(busy: false, silent: false));
        Tick(0.25, () => Music.Tick(busy: true, silent: false));
        Assert.Equal(0.3, Source.Volume, 0.001);

        Tick(5, () => Music.Tick(busy: true, silent: true));
        Assert.False(Source.IsPlaying);

        Music.Tick(busy: false, silent: false);
        Music.Play("no such track", remember: false);
        Assert.True(Source.IsPlaying);
        // 1 s of play and 0.25 s of ducking make 1.25. The 5 silent seconds add only a short fade,
        // so the music was paused and not restarted, and the unknown track changed nothing.
        Assert.InRange(Source.Time, 1.25f, 1.4f);
    }

    [Fact]
    public void Music_goes_round_its_track_and_stops_when_switched_off()
    {
        StartMusic();
        // The length is not known until the clip has loaded.
        _driver.Until(() => Source.Clip?.Length > 0);
        var length = Source.Clip!.Length;
        Tick(length + 0.5, () => Music.Tick(busy: false, silent: false));
        Assert.True(Source.IsPlaying);
        Assert.InRange(Source.Time, 0.3f, 0.7f);

        Music.SetOn(false);
        // Switching off rewinds to 0, whereas the pause above keeps its place.
        Assert.Equal((false, 0f), (Source.IsPlaying, Source.Time));
    }

    [Fact]
    public void The_chosen_track_plays_after_a_reload_and_stays_off_once_switched_off()
    {
        StartMusic();
        Music.Play("warm", remember: true);
        // The reload runs the scene's builder again, and with it Music.Init, which must bring back
        // the remembered track.
        Scene.Reload();
        _driver.Frames();
        Assert.Equal(("warm", true), (Source.Clip?.Name, Source.IsPlaying));

        Music.SetOn(false);
        Tick(1, () => Music.Tick(busy: false, silent: false));
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public async Task Every_track_ships_and_lasts_a_minute()
    {
        foreach (var id in Music.Tracks)
            Assert.InRange((await SoundClip.Load(Folders.Resource($"Music/{id}")!)).Length, 60, 90);
    }

    public void Dispose() => _driver.Dispose();

    private void StartMusic()
    {
        Host.Current = new WindowedHost();
        Scene.Load(() => Music.Init(_host = new("Boot")));
    }

    private void Tick(double seconds, Action tick)
    {
        for (var frame = 0; frame < Maths.Round(seconds / MainLoop.FrameSeconds); frame++)
        {
            _driver.Frames();
            tick();
        }
    }

    /// <summary>
    /// Naming IHost again re-implements the interface, so callers that hold an IHost see a window
    /// although the base class is headless.
    /// </summary>
    private sealed class WindowedHost : HeadlessHost, IHost
    {
        bool IHost.HasWindow => true;
    }
}
