/*
 * Checks the haptics and the photo picker of Native without a real device. Each test makes its own
 * UiDriver, and the picker tests set a HeadlessHost whose Picture stands for the player's choice.
 * The answer comes through a callback, so frames must run before it is checked.
 */
using Zelvo.Driver;

namespace Zelvo.Tests;

public sealed class NativeTests
{
    [Fact]
    public void Haptics_are_limited_kind_by_kind()
    {
        using var driver = new UiDriver();
        Native.Haptic(Native.HapticKind.Selection, 150);
        driver.Wait(0.1);
        Native.Haptic(Native.HapticKind.Selection, 150);
        Native.Haptic(Native.HapticKind.Light, 150);
        driver.Wait(0.1);
        // With a gap of 150 ms, the call at 0.1 s is dropped and this one at 0.2 s passes. The
        // dropped call must not restart the wait, and Light has a count of its own, which makes 3.
        Native.Haptic(Native.HapticKind.Selection, 150);

        Assert.Equal(3, Native.HapticCount);
    }

    [Fact]
    public void The_picker_answers_with_a_passing_copy_and_with_null_for_what_is_no_picture()
    {
        using var driver = new UiDriver();
        using var folder = new TempFolder();
        Folders.Data = folder["data"];
        Host.Current = new HeadlessHost { Picture = folder["mine.png"] };
        var sizes = new List<System.Numerics.Vector2?>();
        foreach (var contents in new[] { Texture.Live(8, 4).EncodePng(), [1, 2, 3] })
        {
            File.WriteAllBytes(folder["mine.png"], contents);
            // The copy is read inside the callback, because it must be gone afterwards.
            Native.PickPhoto(
                camera: false,
                "",
                copy => sizes.Add(copy is null ? null : Texture.Decode(File.ReadAllBytes(copy))?.Size)
            );
            driver.Frames();
        }

        Assert.Equal([new(8, 4), null], sizes);
        Assert.Empty(Directory.GetFiles(folder["data"], "*.jpg"));
    }

    [Fact]
    public void A_second_request_takes_over_the_dialog_that_is_open()
    {
        using var driver = new UiDriver();
        var answered = new List<string>();
        var host = new HeadlessHost();
        Host.Current = host;

        Native.PickPhoto(camera: false, "", _ => answered.Add("first"));
        host.Picture = "a second dialog would answer with this missing file";
        Native.PickPhoto(camera: false, "", _ => answered.Add("second"));
        driver.Frames();

        Assert.Equal(["second"], answered);
        // No warning means that the missing file named above was never asked for.
        Assert.DoesNotContain(driver.Logged, line => line.Kind == LogKind.Warning);
    }
}
