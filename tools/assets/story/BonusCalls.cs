/*
 * Compiles windows of bonus calls into JSON and gathers the lines to be voiced. All the work
 * happens in the constructor, so Json and SpokenLines are full once it returns. Each window's
 * children go through Call, which hands the dialogue to Lines and the answers to Option. Displayed
 * texts pass through the wording function, while spoken lines take the script's own words.
 */
using System.Text.Json.Nodes;

namespace Zelvo.Assets;

/// <summary>Compiles art/story/calls.story, whose file holds its texts in place and so is made once a language.</summary>
internal sealed class BonusCalls
{
    private readonly Func<Phrase, string> _wording;
    private string? _onCamera;

    public BonusCalls(IEnumerable<ScriptLine> windows, Func<Phrase, string> wording)
    {
        _wording = wording;
        foreach (var window in windows)
            Json[window.Word(1)] = new JsonObject
            {
                ["calls"] = new JsonArray([.. window.Children.Select(Call)]),
            };
    }

    public JsonObject Json { get; } = [];

    public List<SpokenLine> SpokenLines { get; } = [];

    private JsonObject Call(ScriptLine line)
    {
        if (line.Head is not ["call", var id, var caller, var kind, .. var traits])
            throw line.Fault("expected 'call', an id, the caller, audio or video, ': ' and a teaser");
        // Lines compares each speaker with this, so it has to be set before any lines of the call
        // are compiled. Null matches no speaker, which leaves a call of another kind without
        // on-camera lines.
        _onCamera = kind == "video" ? caller : null;
        var call = new JsonObject
        {
            ["id"] = id,
            ["caller"] = caller,
            ["kind"] = kind,
            ["free"] = traits.Contains("free"),
            ["hook"] = Text(line, "teaser", line.Words),
        };
        if (line.Children.FirstOrDefault(child => child.Head is ["+", "after", _]) is { } after)
            call["after_node"] = after.Word(2);

        // The first "?" line splits the body: what precedes it is the opening, what follows is the
        // outro. Without one, the whole body becomes "lines" and the call gets neither choice nor
        // outro.
        var body = line.Children.Where(child => child.Word(0) != "+").ToList();
        var opening = body.TakeWhile(child => child.Word(0) != "?").ToList();
        call["lines"] = Lines(opening, id);
        if (body.Skip(opening.Count).ToList() is [var choice, .. var outro])
        {
            call["choice"] = new JsonObject
            {
                ["prompt"] = Text(choice, "prompt", choice.Rest),
                ["options"] = new JsonArray([.. choice.Children.Select(option => Option(option, id))]),
            };
            call["outro"] = Lines(outro, $"{id}_o");
        }
        return call;
    }

    private JsonObject Option(ScriptLine line, string callId)
    {
        var option = new JsonObject { ["id"] = line.Word(1), ["text"] = Text(line, "you", line.Words) };
        if (line.Children.FirstOrDefault(child => child.Head is ["~", "set", _]) is { } effect)
            option["set"] = effect.Word(2);
        option["reply"] = Lines(
            line.Children.Where(child => child.Word(0) != "~"),
            $"{callId}_{line.Word(1)}"
        );
        return option;
    }

    private JsonArray Lines(IEnumerable<ScriptLine> lines, string idPrefix)
    {
        var array = new JsonArray();
        foreach (var line in lines)
        {
            var who = line.Word(0);
            array.Add(new JsonObject { ["who"] = who, ["text"] = Text(line, who, line.Words) });
            // The number is the place in the array, counting the player's lines too: if "you"
            // speaks first in call c1, the caller's reply is c1_02. Outro and replies have
            // prefixes of their own because the count restarts there.
            if (who != "you")
                SpokenLines.Add(
                    SpokenLine.Of($"{idPrefix}_{array.Count:00}", who, line.Words) with
                    {
                        OnCamera = who == _onCamera,
                    }
                );
        }
        return array;
    }

    private string Text(ScriptLine line, string context, string english) =>
        _wording(Phrase.Of(line, context, english));
}
