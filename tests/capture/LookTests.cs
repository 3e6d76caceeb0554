/*
 * Checks the captures that switch between the dark and the light skin, mostly by exact shot
 * counts: a lower count is a lost shot, a higher one a repeated shot.
 */
namespace Zelvo.Capture.Tests;

public sealed class LookTests : CaptureTests
{
    [Theory]
    [InlineData("custom", "dark", 27)]
    [InlineData("custrem", "light", 4)]
    [InlineData("light", "dark", 20)]
    [InlineData("skinflip", "dark", 2)]
    [InlineData("skinflip", "light", 1)]
    public async Task A_change_of_skin_neither_loses_nor_repeats_a_shot(
        string mode,
        string skin,
        int shots
    ) => Assert.Equal(shots, (await Device.Capture(mode, $"SKIN={skin}")).Shots.Count);

    [Fact]
    public async Task The_skins_alternate_in_one_process_and_end_dark()
    {
        // The skinflip run must come after the loop, since it names no SKIN of its own.
        var loop = await Device.Capture("skinloop");
        Assert.Equal(20, loop.Shots.Count);
        loop.Took("L0_dark_5cast", "L1_light_5cast", "L2_dark_5cast", "L3_light_5cast");

        (await Device.Capture("skinflip")).Took("skinflip_before");
    }
}
