/*
 * Checks what needs the backend: downloading a pack, fetching episodes for a jump and reading the
 * release gates. xUnit makes a new instance for each test, so each has its own online Device,
 * disposed after it.
 */
namespace Zelvo.Capture.Tests;

public sealed class OnlineTests : IDisposable
{
    private readonly Device _device = new() { Online = true };

    [Fact]
    public async Task A_pack_is_downloaded_and_joins_the_season()
    {
        var run = await _device.Capture("doc", "PACKTEST=ep02");

        run.Logged("before · in season False · season ep01 · online True", "on the phone · in season True");
        Assert.Matches(@"clip resolves to \S+zv_packs\S+\.mp4", run.Output);
    }

    [Fact]
    public async Task A_support_jump_fetches_the_episodes_on_its_way()
    {
        // The target lies behind a puzzle of episode 3 while the season holds only ep01, so the
        // log must show ep02 fetched as well.
        var target = Nodes.GateOf("e03_pz_login");
        var run = await _device.Capture("doc", $"JUMPTEST={target}");

        run.Logged("jump test: before · season ep01 ·", $"after · season ep01,ep02,ep03 · node {target}");
    }

    [Fact]
    public async Task The_release_gates_come_from_the_backend() =>
        (await _device.Capture("gate")).Logged("remoteConfig source=live");

    public void Dispose() => _device.Dispose();
}
