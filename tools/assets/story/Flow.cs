/*
 * Turns a tree of script lines into linked JSON nodes in the episode's draft. Block pairs each
 * 'if' with its 'else' and passes other lines to Statement, which picks a method by the words
 * before the first ': '. Nodes are made by Node, where _chain ties the links that were waiting to
 * the new id; Step then leaves the node's own link waiting for the next line, while endings leave
 * none. Scene, jump, thread and call lines make no node, but change the state that later nodes
 * take up. Compile runs first and closes the chain last, and a line that breaks a rule stops it
 * with a fault naming that line.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Core;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Assets;

/// <summary>Compiles the scenes of a script into nodes. docs/writing-an-episode.md describes each kind of line.</summary>
/// <param name="find">Looks up a declaration of this or an earlier script by list and id.</param>
/// <param name="names">Checks conditions and effects, and the names in them.</param>
internal sealed partial class Flow(
    EpisodeDraft episode,
    Func<string, string, JsonNode?> find,
    NameCheck names
)
{
    /// <summary>
    /// Scripts must declare these two ids under 'threads': StartCall and Unlock refuse their lines
    /// otherwise.
    /// </summary>
    private const string CallThread = "call";
    private const string FilesThread = "files";

    private readonly NodeChain _chain = new(episode);
    /// <summary>
    /// Changes from '@' and 'call' lines, which have no node of their own to write to. Node applies
    /// them to the next node and clears them; Arm refuses to end while some are left, or they would
    /// land on a node outside the arm.
    /// </summary>
    private readonly List<Action<JsonObject>> _forNextNode = [];
    /// <summary>
    /// The caller of a video call, null in other calls; Message compares each speaker in a call
    /// with it.
    /// </summary>
    private string? _onCamera;
    /// <summary>
    /// Node stamps this on each node it makes.
    /// </summary>
    private string _thread = "";

    private bool InChat => IsChat(_thread);

    /// <summary>
    /// A thread that is not declared has no kind and so counts as no chat.
    /// </summary>
    private bool IsChat(string thread) => (string?)find("threads", thread)?["kind"] is "group" or "dm";

    public void Compile(IReadOnlyList<ScriptLine> lines)
    {
        // The scene must come first because the numbered ids of nodes contain its name. An empty
        // script has no line to blame, so one is made up for the fault.
        if (lines is not [{ Head: ["==", _] }, ..])
            throw (lines.FirstOrDefault() ?? new ScriptLine($"{episode.Id}.story", 1, "")).Fault(
                lines.Count == 0
                    ? "there is no story here: begin it with a scene, '== name'"
                    : $"cannot read '{lines[0].Text}': it is no declaration, and a story begins with a scene, '== name'"
            );
        Block(lines);
        // Jumps are tied only now, since a jump may name a scene that starts further down.
        _chain.Close(lines[^1]);
    }

    private void Block(IReadOnlyList<ScriptLine> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            // Taking the 'else' here moves the index past it. One that does not directly follow
            // its 'if' reaches Statement, which cannot read it.
            if (lines[i].Word(0) == "if")
                Branch(lines[i], lines.ElementAtOrDefault(i + 1)?.Text == "else" ? lines[++i] : null);
            else
                Statement(lines[i]);
        }
    }

    private void Statement(ScriptLine line)
    {
        // The order matters: the message case near the end takes any first word as a speaker if a
        // ': ' follows, so a new kind of line must stand above it. The head leaves out what
        // follows ': ', so 'end: A | B' still matches the case for 'end'.
        switch (line.Head)
        {
            case ["==", var scene]:
                _chain.StartScene(line, scene);
                break;
            case ["->", var scene]:
                _chain.Jump(line, scene);
                break;
            case [['@', .. var thread], .. var clock]:
                if (clock.Length > 1)
                    throw line.Fault(
                        $"expected a thread and a time of day such as @{thread} 23:16, not '{line.Text}'"
                    );
                MoveTo(line, thread, clock.FirstOrDefault());
                break;
            case ["call", var caller, var kind, .. var traits]:
                StartCall(line, caller, kind, traits);
                break;
            case ["~", ..]:
                Step(line, NodeType.Set)[F.Effects] = new JsonArray(names.Effect(line, line.Rest));
                break;
            case ["...", .. var pauses]:
                Step(line, NodeType.Wait)[F.Typing] = new JsonArray([
                    .. pauses.Select(pause => Typing(line, pause)),
                ]);
                break;
            case ["?", ..]:
                Choice(line);
                break;
            case ["unlock", var artefact, .. var more]:
                Unlock(line, artefact, more);
                break;
            // Makes two nodes from one line: the puzzle's file is given, then a gate holds the
            // story until the puzzle is solved. Both show the line's words as their task. A puzzle
            // without an artefact passes an empty id, which Declared refuses.
            case ["solve", var puzzle, .. var rewards]:
                Unlock(line, (string?)Declared(line, "puzzles", puzzle)[F.Artefact] ?? "", rewards);
                Gate(line, $"solved {puzzle}", $"puzzle:{puzzle}");
                break;
            case ["until", var flag, var target]:
                Gate(line, names.Condition(line, $"flag {flag}"), Target(line, target));
                break;
            case ["end"]:
                End(line);
                break;
            case ["await", var nextEpisode]:
                Await(line, nextEpisode);
                break;
            case [var who, .. var extras] when line.HasWords:
                Message(line, who, extras);
                break;
            default:
                throw line.Fault($"cannot read '{line.Text}'");
        }
    }

    private void MoveTo(ScriptLine line, string thread, string? clock)
    {
        Declared(line, "threads", thread);
        if (IsChat(thread) && find("strings", Vocabulary.StepKey(thread)) is null)
            throw line.Fault(
                $"{Vocabulary.StepKey(thread)} has no text: give it one under 'strings', to point the player to {thread}"
            );
        // The thread changes at once, while the clock and the strip wait for the next node. A
        // wrong clock is therefore met only when that node is made, though the fault still names
        // this line.
        _thread = thread;
        if (clock is not null)
            _forNextNode.Add(node => node[F.Clock] = TimeOfDay(line, clock));
        // The strip at the foot of the screen shows the way to where the story went on.
        if (InChat)
            _forNextNode.Add(node =>
                (node[F.Step], node[F.Go]) = (Vocabulary.StepKey(thread), $"thread:{thread}")
            );
        else
            _forNextNode.Add(node => node[F.Step] = F.NoStep);
    }

    /// <summary>Checks where the strip leads while the story waits: an app, or a thread, file or puzzle of the story.</summary>
    private string Target(ScriptLine line, string target)
    {
        // Splits at the first colon only: 'files' is one part and 'puzzle:x' two. 'files:x' fits
        // no case and is refused, and 'puzzle:' passes an empty id, which Declared refuses.
        switch (target.Split(':', 2))
        {
            case ["files" or "chats"]:
                break;
            case ["thread", var id]:
                Declared(line, "threads", id);
                break;
            case ["artefact", var id]:
                Declared(line, "artefacts", id);
                break;
            case ["puzzle", var id]:
                Declared(line, "puzzles", id);
                break;
            default:
                throw line.Fault(
                    $"expected files, chats, or thread:, artefact: or puzzle: and an id, not '{target}'"
                );
        }
        return target;
    }

    /// <summary>
    /// Needs two digits for the hour: 09:05 passes, 9:05 and 24:00 do not.
    /// </summary>
    private static string TimeOfDay(ScriptLine line, string clock) =>
        TimeOnly.TryParseExact(clock, "HH:mm", out _)
            ? clock
            : throw line.Fault($"expected a time of day such as 23:16, not '{clock}'");

    private void StartCall(ScriptLine line, string caller, string kind, string[] traits)
    {
        Declared(line, "cast", caller);
        if (!Vocabulary.CallKinds.Contains(kind))
            throw line.Fault($"a call is {string.Join(", ", Vocabulary.CallKinds)}, not {kind}");
        if (find("threads", CallThread) is null)
            throw line.Fault($"a call stands in the thread '{CallThread}': declare it, of kind = call");
        var call = new JsonObject { ["caller"] = caller, ["kind"] = kind };
        foreach (var trait in traits)
            call[trait] = trait is "hidden" or "no_photo"
                ? true
                : throw line.Fault($"a call cannot be {trait}");
        // No line closes a call: its thread holds until another line moves the story or the arm of
        // a fork ends.
        _thread = CallThread;
        _onCamera = kind == "video" ? caller : null;
        // The call is filed under the id of its first node, which is not known until Node makes
        // it.
        _forNextNode.Add(node => episode.Table("calls")[IdOf(node)] = call);
    }

    private void Message(ScriptLine line, string who, string[] extras)
    {
        // 'you' is the player and needs no entry in the cast; any other speaker does, 'system'
        // included.
        if (who != "you")
            Declared(line, "cast", who);
        var node = Step(line, NodeType.Msg);
        node[F.From] = who;
        node[F.Text] = episode.Text(line, IdOf(node), who, line.Words);
        var spoken = SpokenLine.Of(IdOf(node), who, line.Words);
        switch (extras)
        {
            case []:
                // In a call, plain lines are recorded as spoken, save those of 'you' and 'system'.
                // Elsewhere only 'voice' records one.
                if (_thread == CallThread && who is not ("you" or "system"))
                    episode.SpokenLines.Add(spoken with { OnCamera = who == _onCamera });
                break;
            case ["voice"]:
                node[F.Attach] = spoken.MediaId;
                episode.SpokenLines.Add(spoken);
                break;
            case ["unsent"]:
                node[F.Style] = "unsent";
                break;
            case ["sends", var artefact, .. var inside]:
                (node[F.Attach], node[F.Style]) = (artefact, "card");
                // The file on the card is itself among those unlocked, ahead of the ones inside
                // it.
                Deliver(line, node, [artefact, .. inside]);
                break;
            default:
                throw line.Fault($"expected 'voice', 'unsent' or 'sends' after {who}");
        }
    }

    /// <summary>
    /// '2' gives an empty typist and 2000 ms; 'name/3' gives that typist and 3000 ms. More than one
    /// slash is refused, and so is a name outside the cast.
    /// </summary>
    private JsonObject Typing(ScriptLine line, string pause)
    {
        if (
            pause.Split('/') is not [.. var who, var time]
            || !double.TryParse(time, out var seconds)
            || seconds < 0
            || who.Length > 1
        )
            throw line.Fault($"expected seconds, or a name, '/' and seconds, not '{pause}'");
        if (who is [var typist])
            Declared(line, "cast", typist);
        return new JsonObject
        {
            [F.Typist] = who.FirstOrDefault(""),
            [F.TypingMs] = Math.Round(seconds * 1000),
        };
    }

    private void Unlock(ScriptLine line, string artefact, string[] more)
    {
        if (find("threads", FilesThread) is null)
            throw line.Fault($"a file is given in the thread '{FilesThread}': declare it, of kind = files");
        var node = Step(line, NodeType.Unlock);
        // Overrides the thread for this node alone; _thread stays, so the story goes on where it
        // was.
        node[F.Thread] = FilesThread;
        node[F.Artefact] = IdOf(Declared(line, "artefacts", artefact));
        node[F.Text] = episode.Text(line, IdOf(node), "task", line.Words);
        Deliver(line, node, more);
    }

    /// <summary>
    /// Checks each id and lists them for unlocking; with none, the node gets no such field.
    /// </summary>
    private void Deliver(ScriptLine line, JsonObject node, string[] artefacts)
    {
        var ids = new JsonArray([.. artefacts.Select(id => IdOf(Declared(line, "artefacts", id)))]);
        if (ids.Count > 0)
            node[F.Meta] = new JsonObject { [F.Unlock] = ids };
    }

    /// <summary>
    /// The condition is stored as given, so the caller must have checked the names in it.
    /// </summary>
    private void Gate(ScriptLine line, string when, string target)
    {
        var node = Step(line, NodeType.Gate);
        (node[F.When], node[F.Go]) = (when, target);
        // Set after Step, so the task replaces whatever strip text a waiting '@' line has just put
        // on the node.
        node[F.Step] = episode.Text(line, IdOf(node), "task", line.Words);
    }

    private void End(ScriptLine line)
    {
        // Uses Node and not Step, so no link is left loose: a line after it is refused unless a
        // new scene begins.
        var node = Node(line, NodeType.End);
        node[F.Step] = F.NoStep;
        Cover(line, node);
    }

    /// <summary>The wait for an episode not yet out; after an ending, it shows that ending's cover first.</summary>
    private void Await(ScriptLine line, string nextEpisode)
    {
        // Counts on an id of 'ep' and digits: ep01 gives ep02, and ep09 gives ep10.
        var following = $"ep{int.Parse(episode.Id[2..], CultureInfo.InvariantCulture) + 1:00}";
        if (nextEpisode != following)
            throw line.Fault($"the episode after {episode.Id} is {following}: write 'await {following}'");
        var node = Node(line, NodeType.Chapter);
        (node[F.Step], node[F.NextEpisode]) = (F.NoStep, nextEpisode);
        if (line.HasWords)
            Cover(line, node);
    }

    private void Cover(ScriptLine line, JsonObject node)
    {
        // Exactly two parts are taken, so a second ' | ' is refused. Words faults when there is no
        // text, which makes the cover compulsory for 'end'; Await asks first whether there is one.
        if (line.Words.Split(" | ") is not [var title, var subtitle])
            throw line.Fault("expected a title, ' | ' and a subtitle");
        if (title.Trim() == "" || subtitle.Trim() == "")
            throw line.Fault("an ending's cover needs both its title and its subtitle");
        node[F.CoverTitle] = episode.Text(line, $"{IdOf(node)}.title", "cover", title);
        node[F.CoverSub] = episode.Text(line, $"{IdOf(node)}.sub", "cover", subtitle);
    }

    /// <summary>Adds a node that leads straight on to the next line.</summary>
    private JsonObject Step(ScriptLine line, string type)
    {
        // Nothing would compile other lines indented here, so they are refused rather than lost.
        if (line.Children.FirstOrDefault(child => child.Word(0) != "+") is { } stray)
            throw stray.Fault("only '+' lines may be indented here");
        var node = Node(line, type);
        // Must follow Node, which uses up the links that led here; LeadFrom replaces the list.
        _chain.LeadFrom(node);
        return node;
    }

    private JsonObject Node(ScriptLine line, string type)
    {
        Details(line, "id", "was", "note");
        // The third word of '+ id name' is the id; without such a line, _chain numbers the node
        // within its scene.
        var node = _chain.Add(line, type, Detail(line, "id")?.Word(2));
        node[F.Thread] = _thread;
        if (Detail(line, "was") is { } was)
            node[F.Was] = new JsonArray([.. was.Head[2..].Select(id => JsonValue.Create(id))]);
        if (Detail(line, "note") is { } note)
            node[F.Note] = episode.Text(note, $"{IdOf(node)}.note", "note", NoteText(note));
        // Runs once the node has its id and thread, as the action from StartCall reads the id.
        // Clearing keeps the changes off later nodes.
        _forNextNode.ForEach(apply => apply(node));
        _forNextNode.Clear();
        return node;
    }

    /// <summary>Refuses a '+' line that says nothing known here, which would otherwise be passed over.</summary>
    private static void Details(ScriptLine line, params string[] known)
    {
        foreach (var detail in line.Children.Where(child => child.Word(0) == "+"))
            if (DetailName(detail) is not { } name || !known.Contains(name))
                throw detail.Fault(
                    $"expected {string.Join(", ", known.Select(name => $"'+ {name}'"))} here, not '{detail.Text}'"
                );
    }

    private static ScriptLine? Detail(ScriptLine line, string name) =>
        line.Children.FirstOrDefault(child => child.Word(0) == "+" && DetailName(child) == name);

    /// <summary>
    /// '+ note:' with nothing after it has no ': ' to cut at, so the colon is trimmed here; the
    /// name is then known, and NoteText can say that the text is missing.
    /// </summary>
    private static string? DetailName(ScriptLine detail) => detail.Head.ElementAtOrDefault(1)?.TrimEnd(':');

    /// <summary>The text of a '+ note: ' line, which the player reads in their notes.</summary>
    private static string NoteText(ScriptLine note) =>
        note.HasWords && note.Words.Trim() != ""
            ? note.Words
            : throw note.Fault("a note needs its text: '+ note: what the player writes down'");

    /// <summary>
    /// An empty id gets a message of its own, since quoting it as missing from the list would tell
    /// the writer nothing.
    /// </summary>
    private JsonNode Declared(ScriptLine line, string list, string id) =>
        id == ""
            ? throw line.Fault($"expected the id of one of the {list} in '{line.Text}'")
            : find(list, id) ?? throw line.Fault($"'{id}' is not among the {list}");

    private static string IdOf(JsonNode record) => (string?)record[F.Id] ?? "";
}
