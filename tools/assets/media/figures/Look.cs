using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Everything about one person at one moment: the cast entry, under the pose and face, under the scene's own options.</summary>
internal sealed class Look
{
    public Look(SceneBook book, Direction person, float time, float speech)
    {
        var cast = book.Get("cast", person[0], person);
        var line = book.Get("cast", "anyone", person).With(cast.Options).With(person.Options) with
        {
            Origin = person.Origin,
        };
        foreach (
            var (option, kind) in (ReadOnlySpan<(string, string)>)
                [("pose", "pose"), ("arms", "pose"), ("face", "face")]
        )
        {
            if (line[option] is not { } value)
                continue;
            var (from, to, share) = Keyframes.Blend(value);
            var (start, end) = (
                line.With(book.Get(kind, from, person).Options),
                line.With(book.Get(kind, to, person).Options)
            );
            line = end.With(
                end.Options.Select(o =>
                    KeyValuePair.Create(o.Key, Keyframes.Between("", start[o.Key], o.Value, share))
                )
            );
        }
        Traits = line.With(person.Options);
        Time = time;
        Speech = speech;
        Phase = person[0].Sum(letter => letter * 0.37f);
    }

    public Direction Traits { get; }
    public float Time { get; }

    /// <summary>How loudly they are speaking, from 0 to 1.</summary>
    public float Speech { get; }

    /// <summary>Keeps two people from breathing and blinking in step.</summary>
    private float Phase { get; }

    public SKColor Skin => Colour("skin");
    public bool FromBehind => this["back"] > 0;
    public bool Blinking => Time > 0.3f && (Time + Phase) % 3.4f < 0.13f;

    public float this[string trait] => Traits.Number(trait);

    public SKColor Colour(string trait) => Traits.Colour(trait, "#000");

    /// <summary>A joint, in centimetres: out from the middle, down, and forward.</summary>
    public Vector3 Joint(string trait) => Traits.Point(trait);

    /// <summary>A slow wander from -1 to 1 that is 0 in a still.</summary>
    public float Sway(float pace) => Math.Min(Time, 1) * (2 * Pigments.Cloud(Time * pace, Phase + pace) - 1);
}
