using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zelvo.Tests;

public sealed class ReloadTests(ITestOutputHelper output)
{
    private const int WarmUp = 2;
    private const int HeapNoise = 1 << 20;

    [Fact]
    public void Reloads_leave_no_scene_subscriber_or_decoder_behind()
    {
        using var phone = PlayedPhone.Make();
        for (var i = 0; i < WarmUp; i++)
            UseThenReload(phone);
        Assert.True(DecodersEnd(), "A decoder of the warm-up runs on.");
        var (statics, heap, resident) = (Statics(), Heap(), Environment.WorkingSet);

        var scenes = Enumerable.Range(0, Effort.Reloads).Select(_ => UseThenReload(phone)).ToList();

        Assert.True(DecodersEnd(), "A decoder runs on.");
        var grown = Heap() - heap;
        output.WriteLine($"Heap {heap >> 10} KB, grown by {grown >> 10} KB");
        output.WriteLine($"Resident {resident >> 20} MB, then {Environment.WorkingSet >> 20} MB");
        // An app keeps its last window until it is next opened, and with it the scene before this one.
        Assert.Equal(0, scenes.SkipLast(1).Count(scene => scene.IsAlive));
        Assert.All(Statics(), held => Assert.InRange(held.Value, 0, statics[held.Key]));
        Assert.InRange(grown, long.MinValue, HeapNoise);
    }

    /// <summary>Decoders are ended off the main thread, and until then they hold the frames they are reading.</summary>
    private static bool DecodersEnd() => SpinWait.SpinUntil(() => !Children().Any(), TimeSpan.FromMinutes(1));

    /// <summary>The reload comes with an app open over a clip that is playing.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference UseThenReload(Phone phone)
    {
        var outgoing = phone.UI;
        foreach (var app in AppDef.Grid)
            outgoing.OpenApp(app.Id);
        outgoing.OpenVideo(outgoing.Ep.Artefacts.Values.First(artefact => artefact.Kind == "clip"));
        phone.Frames(3);
        Renderer.Snapshot(scale: 0.25f);
        Assert.NotEmpty(Children());

        NextStart.ResumeIntoGame = true;
        Scene.Reload();
        phone.Wait(1.5);
        return new(outgoing);
    }

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>How many subscribers or items each static field of the game and the platform holds.</summary>
    private static Dictionary<string, int> Statics() =>
        new[] { typeof(Boot), typeof(Scene) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .SelectMany(type =>
                type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            )
            .Select(field => (Name: $"{field.DeclaringType}.{field.Name}", Value: field.GetValue(null)))
            .ToList()
            .ToDictionary(field => field.Name, field => Count(field.Value));

    private static int Count(object? value) =>
        value switch
        {
            Delegate subscribers => subscribers.GetInvocationList().Length,
            IEnumerable items and not string => items.Cast<object>().Count(),
            _ => 0,
        };

    private static IEnumerable<string> Children() =>
        Directory.GetDirectories("/proc/self/task").SelectMany(ChildrenOf);

    private static string[] ChildrenOf(string thread)
    {
        try
        {
            return File.ReadAllText($"{thread}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            // The thread has ended meanwhile.
            return [];
        }
    }
}
