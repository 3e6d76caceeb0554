/*
 * Checks how sounds play without a sound device, by rendering samples straight from the mixer or
 * by letting the test driver's clock move a source along.
 */
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly UiDriver _driver = new();
    private readonly SoundSource _source = new Widget("Sound").Add<SoundSource>();

    [Fact]
    public void A_loop_and_one_shots_add_up_under_their_volumes()
    {
        (_source.Clip, _source.Loop, _source.Volume) = (
            SoundClip.FromSamples("loop", [0.5f, 0, -0.5f]),
            true,
            0.5f
        );
        _source.Play();
        _source.PlayOneShot(SoundClip.FromSamples("shot", [1, 1]), 0.5f);
        Mixer.MasterVolume = 0.5f;
        var stereo = new float[10];
        Mixer.Render(stereo);

        // Even places hold one channel. The loop starts with 0.5 × 0.5 × 0.5 = 0.125, and the shot
        // adds 1 × 0.5 × 0.5 × 0.5 = 0.125, through its own, the source's and the master volume.
        Assert.Equal([0.25f, 0.125f, -0.125f, 0.125f, 0], stereo.Where((_, i) => i % 2 == 0));
    }

    [Fact]
    public void With_no_device_a_sound_follows_the_clock_through_a_pause_to_its_end()
    {
        _source.Clip = SoundClip.FromSamples("second", new float[Mixer.SampleRate]);
        _source.Play();
        _driver.Wait(0.5);
        _source.Pause();
        _driver.Wait(2);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.5, _source.Time, 0.001);

        _source.UnPause();
        // Half a second is left, as the time spent paused did not count. After the end, pausing
        // and unpausing must not start the sound again.
        Assert.Equal(0.5, _driver.Until(() => !_source.IsPlaying), 0.02);

        _source.Pause();
        _source.UnPause();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_source_dies_with_its_widget()
    {
        (_source.Clip, _source.Loop) = (SoundClip.FromSamples("hum", [1]), true);
        _source.Play();
        _source.Widget.Destroy();
        _driver.Frames();
        _source.Play();

        Assert.False(_source.IsPlaying);
    }

    public void Dispose() => _driver.Dispose();
}
