/*
 * Shows a blank window through SDL, prints the text that StartBenchmark waits for, then pumps
 * events while an IdleMeter reads the process's use, which gives the game's figures a floor to
 * stand against.
 */
using static SDL.SDL3;

namespace Zelvo.Bench;

/// <summary>The floor under the game's process: a window of its size with nothing in it.</summary>
internal static class EmptyWindow
{
    private const int Frames = 120;

    public static unsafe Idling Show()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("Empty", 786, 1704, 0);
        SDL_ClearSurface(SDL_GetWindowSurface(window), 0, 0, 0, 1);
        SDL_UpdateWindowSurface(window);
        Console.WriteLine($"An empty window {StartBenchmark.OnScreen}.");

        var meter = new IdleMeter();
        for (var frame = 0; frame < Frames; frame++)
        {
            // 120 waits of 16 ms make the metered span last at least 1.9 seconds.
            SDL_PumpEvents();
            SDL_Delay(16);
        }
        return meter.Read("an empty window");
    }
}
