/*
 * Turns a shot's tree into the flat list of directions that hold at one time, with insets keeping
 * their own lists inside. Each line has its variables filled, then its keyframes applied, then its
 * conditions tested, and only then is it expanded by its verb. A scope carries variables and
 * placement down the tree; calling a definition makes a new one.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Text.RegularExpressions;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Zelvo.Assets;

/// <summary>Flattens a shot at one moment: definitions expanded, $variables filled in, keyframes applied.</summary>
internal sealed partial class Staging(SceneBook book, float time)
{
    /// <summary>
    /// Options that Call removes before passing variables on. A definition therefore sees only its
    /// own defaults for them, and the caller's position acts once, through the placement.
    /// </summary>
    private static readonly string[] NotInherited =
    [
        "at",
        "turn",
        "pitch",
        "roll",
        "scale",
        "if",
        "unless",
        "glow",
    ];

    /// <summary>A shot's second argument names a definition to start from, and its options are variables.</summary>
    public List<Direction> Of(Direction shot)
    {
        var variables = shot.Options.ToImmutableDictionary();
        // The second argument is parsed as a full line, so when quoted it can carry options of its
        // own.
        IEnumerable<Direction> body =
            shot.Args.Count > 1
                ? [SceneFile.ParseLine(shot[1], shot.Origin), .. shot.Children]
                : shot.Children;
        return [.. Expand(body, new Scope(variables, variables, Matrix4x4.Identity))];
    }

    /// <summary>
    /// Keys are dropped here because the line above them has already applied them.
    /// </summary>
    private IEnumerable<Direction> Expand(IEnumerable<Direction> lines, Scope scope) =>
        lines.Where(line => !Keyframes.IsKey(line)).SelectMany(line => Expand(line, scope));

    private IEnumerable<Direction> Expand(Direction written, Scope scope)
    {
        var keys = written.Children.Where(Keyframes.IsKey).Select(key => Fill(key, scope));
        // Filling comes first so that keys blend real values, not variable names. It also happens
        // before the conditions, so a variable without a value is a fault even on a line that "if"
        // would remove.
        var line = Keyframes.Apply(Fill(written, scope), keys, time) with { Parent = scope.Placement };
        if (!Holds(line, "if", otherwise: true) || Holds(line, "unless", otherwise: false))
            return [];
        // Built-in verbs win over definitions of the same name. "during 2-4" includes time 2 but
        // not 4. A verb that matches nothing comes out as a finished line without children.
        return line.Verb switch
        {
            "group" => Expand(line.Children, scope with { Placement = line.Placement }),
            "during" => Keyframes.Span(line, line[0]) is var (start, end) && time >= start && time < end
                ? Expand(line.Children, scope)
                : [],
            "repeat" => Repeat(line, scope),
            "inset" => [line with { Children = [.. Expand(line.Children, scope)] }],
            _ when book.Find("define", line.Verb) is { } definition => Call(definition, line, scope),
            _ => [line with { Children = [] }],
        };
    }

    /// <summary>
    /// The step is applied before the line's own placement, so it follows that line's turn and
    /// scale: step=1,0,0 under scale=2 sets copies 2 apart.
    /// </summary>
    private IEnumerable<Direction> Repeat(Direction line, Scope scope) =>
        Enumerable
            .Range(0, (int)line.Numbers(line[0])[0])
            .Select(i => Matrix4x4.CreateTranslation(line.Point("step") * i) * line.Placement)
            .SelectMany(placement => Expand(line.Children, scope with { Placement = placement }));

    // What a caller sets reaches every definition below it; a definition's defaults stay its own.
    private IEnumerable<Direction> Call(Direction definition, Direction call, Scope scope)
    {
        // The call's options override those from callers further up. With colour=red given and a
        // default of colour=blue, the definition sees red; blue is never added to what deeper
        // calls receive.
        var given = scope.Given.SetItems(call.Options).RemoveRange(NotInherited);
        var visible = definition.Options.ToImmutableDictionary().SetItems(given);
        return Expand(definition.Children, new Scope(given, visible, call.Placement));
    }

    /// <summary>
    /// "calm==calm|sad" holds because the left text is among the choices on the right. Without
    /// "==", a value holds unless it is empty or "0".
    /// </summary>
    private static bool Holds(Direction line, string option, bool otherwise) =>
        !line.Options.TryGetValue(option, out var test) ? otherwise
        : test.Split("==") is [var left, var right] ? right.Split('|').Contains(left)
        : test is not ("" or "0");

    /// <summary>
    /// Children stay unfilled, since they may be expanded in another scope.
    /// </summary>
    private static Direction Fill(Direction line, Scope scope)
    {
        string Filled(string text) =>
            Variable()
                .Replace(
                    text,
                    match =>
                        scope.Visible.GetValueOrDefault(match.Groups[1].Value)
                        ?? throw line.Fault($"uses {match.Value}, which has no value")
                );
        return line with
        {
            Verb = Filled(line.Verb),
            Args = [.. line.Args.Select(Filled)],
            Options = line.Options.ToDictionary(option => option.Key, option => Filled(option.Value)),
        };
    }

    [GeneratedRegex(@"\$([a-z]\w*)")]
    private static partial Regex Variable();

    /// <summary>
    /// Given is what passes on into definitions; Visible adds the current definition's defaults and
    /// is what $names are read from.
    /// </summary>
    private sealed record Scope(Variables Given, Variables Visible, Matrix4x4 Placement);
}
