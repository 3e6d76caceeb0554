/*
 * Compiles the two kinds of fork, 'if' with its 'else' and '?' with its options, into a node whose
 * arms are each followed to their end. Branch and Choice add the node through Node, then have Arm
 * compile the lines under it by way of Block, so forks may nest. Arm returns the links still loose
 * at its end, and the fork hands them all to _chain, so that whatever comes next is tied to each
 * arm. An arm that ended in a jump or an ending adds none.
 */
using System.Text.Json.Nodes;
using Zelvo.Core;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Assets;

// Forks: conditions, and choices with their options.
internal sealed partial class Flow
{
    private void Branch(ScriptLine line, ScriptLine? otherwise)
    {
        var node = Node(line, NodeType.Branch);
        node[F.When] = names.Condition(line, line.Rest);
        var body = line.Children.Where(child => child.Word(0) != "+").ToList();
        if (body.Count == 0)
            throw line.Fault(
                "nothing is indented under this 'if': give it the lines that play when it holds"
            );
        if (otherwise is { Children.Count: 0 })
            throw otherwise.Fault("nothing is indented under this 'else': give it lines, or take it out");
        // Without an 'else', Arm gets no lines and returns the else link itself, so a condition
        // that fails leads straight to the line after the 'if'.
        _chain.Loose = [.. Arm(node, F.Next, [.. body]), .. Arm(node, F.Else, otherwise?.Children ?? [])];
    }

    private void Choice(ScriptLine line)
    {
        var node = Node(line, NodeType.Choice);
        if (line.Text != "?")
            node[F.Prompt] = episode.Text(line, $"{IdOf(node)}.prompt", "prompt", line.Rest);
        var options = new JsonArray();
        node[F.Options] = options;
        var exits = new List<Action<string>>();
        foreach (var optionLine in line.Children.Where(child => child.Word(0) != "+"))
        {
            // Asked before Option runs, which would otherwise fail on the text's repeated key with
            // a message that says less.
            if (optionLine.Head is ["*", var id, ..] && options.Any(other => (string?)other?[F.Id] == id))
                throw optionLine.Fault($"this choice already has an option {id}: give each its own id");
            var option = Option(optionLine, node);
            options.Add(option);
            // Lines marked '+', '~' and '!' belong to the option and are read by Option; the rest
            // is the story that follows from picking it.
            var body = optionLine.Children.Where(child => child.Word(0) is not ("+" or "~" or "!"));
            exits.AddRange(Arm(option, F.Next, [.. body]));
        }
        // All is also true of an empty list, so a choice without options is refused here too.
        if (options.All(option => option?[F.When] is not null))
            throw line.Fault("a choice needs an option that is always there");
        _chain.Loose = exits;
    }

    private JsonObject Option(ScriptLine line, JsonObject choice)
    {
        if (line.Head is not ["*", var id, .. var traits])
            throw line.Fault("expected an option: '* id: text'");
        Details(line, "when", "note");
        var key = episode.Text(line, $"{IdOf(choice)}.{id}", "you", line.Words);
        var option = new JsonObject { [F.Id] = id, [F.Text] = key };
        if (InChat && !traits.Contains("unsaid"))
            option[F.Reply] = key;
        foreach (var trait in traits.Where(trait => trait != "unsaid"))
        {
            if (Vocabulary.Stances.Contains(trait))
                option[F.Stance] = find("strings", Vocabulary.StanceKey(trait)) is not null
                    ? trait
                    : throw line.Fault(
                        $"{Vocabulary.StanceKey(trait)} has no text: give it one under 'strings', as the option's label"
                    );
            else
                option[trait] = trait is F.Premium ? true : throw line.Fault($"an option cannot be {trait}");
        }

        var effects = line.Children.Where(child => child.Word(0) == "~").ToList();
        if (effects.Count > 0)
            option[F.Effects] = new JsonArray([
                .. effects.Select(effect => names.Effect(effect, effect.Rest)),
            ]);
        if (line.Children.FirstOrDefault(child => child.Word(0) == "!") is { } notice)
            option[F.Notice] = episode.Text(notice, $"{key}.notice", "notice", notice.Rest);
        // Head holds '+' and 'when' first, so '+ when flag met' gives the condition 'flag met'.
        if (Detail(line, "when") is { } condition)
            option[F.When] = names.Condition(condition, string.Join(' ', condition.Head[2..]));
        if (Detail(line, "note") is { } note)
        {
            // The choice holds only the common stem of the keys; each option's own note is filed
            // under that stem and the option's id.
            choice[F.Note] = $"{IdOf(choice)}.note";
            episode.Text(note, $"{IdOf(choice)}.note.{id}", "note", NoteText(note));
        }
        return option;
    }

    /// <summary>Compiles one way out of a fork, and gives the links that are loose at its end.</summary>
    private List<Action<string>> Arm(JsonObject from, string link, IReadOnlyList<ScriptLine> lines)
    {
        var thread = _thread;
        _chain.LeadFrom(from, link);
        Block(lines);
        if (_forNextNode.Count > 0)
            throw lines[^1].Fault("a change of thread needs a line after it");
        // Puts back the thread the fork stood in, so a move inside one arm reaches neither the
        // next arm nor the lines after the fork.
        _thread = thread;
        return _chain.Loose;
    }
}
