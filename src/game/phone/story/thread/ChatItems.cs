/*
 * Turns transcript entries into the items that a chat draws. For gets the kind from KindOf, fills
 * the fields common to all kinds, then overrides some of them for notices, sent attachments and
 * cards. FxWho traces a notice back to the option that caused it, and Poster finds the picture for
 * an attachment. Nothing is cached: texts and artefacts are looked up through the phone on each
 * call.
 */
namespace Zelvo;

/// <summary>Decides what a line of the transcript looks like in a chat.</summary>
internal sealed class ChatItems(PhoneUI phone)
{
    private const string DoubleTick = "✓✓";

    private Episode Ep => phone.Ep;

    /// <summary>Whom a choice's notice is about, and whether it is good news.</summary>
    public static (string? Who, bool Positive) FxWho(Episode season, Entry notice)
    {
        // Without its "#fx" the notice's node id is that of the choice. The option is then
        // recognised by its translated notice being equal to the entry's text.
        var choice = season.Node(notice.NodeId?.Replace("#fx", ""));
        var source = choice?.Options.Find(option =>
            !string.IsNullOrEmpty(option.Notice) && season.T(option.Notice) == notice.Text
        );
        foreach (var effect in source?.Effects ?? [])
        {
            // The first effect that fits decides: "trust 1 nell" gives nell and true, "suspicion 1
            // nell" gives nell and false. The middle word is ignored.
            if (effect.Split(' ') is [var feeling and ("trust" or "suspicion"), _, var who, ..])
                return (who, feeling == "trust");
        }
        return (null, true);
    }

    public ChatItem For(Entry entry)
    {
        var artefact = Ep.ArtefactOf(entry.Attach);
        var item = new ChatItem
        {
            Kind = KindOf(entry, artefact),
            From = entry.From,
            NodeId = entry.NodeId,
            Attach = entry.Attach,
            Clock = entry.Clock,
            Text = phone.E.Fill(entry.Text),
            Ticks = entry.Kind == "you" ? DoubleTick : null,
        };
        switch (item.Kind, artefact)
        {
            case (ItemKind.Fx, _):
                var (who, positive) = FxWho(Ep, entry);
                (item.From, item.FxIcon) = (who, positive ? "trust_open" : "suspect_wary");
                break;
            case (ItemKind.Attach, { } sent):
                (item.Text, item.Meta, item.Dur) = (
                    phone.E.Fill(phone.PlainTitle(sent)),
                    Ep.T(sent.Meta),
                    sent.Dur
                );
                break;
            case (ItemKind.Card, { } received):
                FillCard(item, received);
                break;
        }
        return item;
    }

    /// <summary>
    /// Only a photo may stand in with its own medium when there is no poster. An unknown id gives
    /// null.
    /// </summary>
    public Sprite? Poster(string? artefactId) =>
        Ep.ArtefactOf(artefactId) is { } artefact
            ? PhoneUI.PosterOf(artefact) ?? (IsPhoto(artefact) ? Media.Image(artefact.Media) : null)
            : null;

    /// <summary>
    /// The order of the arms matters. An entry that names an attachment the episode doesn't know
    /// becomes Voice; a known one becomes a Card if styled so or a clip, and otherwise stays In.
    /// </summary>
    private static ItemKind KindOf(Entry entry, Artefact? artefact) =>
        entry.Kind switch
        {
            "sys" => entry.Style == "unsent" ? ItemKind.Unsent : ItemKind.Sys,
            "fx" => ItemKind.Fx,
            "you" => artefact is null ? ItemKind.Out : ItemKind.Attach,
            _ when string.IsNullOrEmpty(entry.Attach) => ItemKind.In,
            _ when artefact is null => ItemKind.Voice,
            _ => entry.Style == "card" || artefact.Kind == "clip" ? ItemKind.Card : ItemKind.In,
        };

    private void FillCard(ChatItem card, Artefact artefact)
    {
        // Saved before the title overwrites card.Text, because a document shows the message as its
        // body, or the title when the message is empty.
        var message = card.Text;
        (card.Text, card.Meta) = (phone.E.Fill(phone.PlainTitle(artefact)), PhoneUI.CardHead(artefact));
        if (HasPicture(artefact))
            (card.Dur, card.Missing, card.Photo) = (
                artefact.Dur,
                !PhoneUI.MediaPresent(artefact),
                IsPhoto(artefact)
            );
        else
            (card.Doc, card.Body) = (true, string.IsNullOrEmpty(message) ? card.Text : message);
    }

    private static bool HasPicture(Artefact artefact) =>
        artefact.Kind is "clip" or "still" or "stills" or "audio"
        || !string.IsNullOrEmpty(artefact.Poster)
        || Media.Image(artefact.Media) is not null;

    private static bool IsPhoto(Artefact artefact) =>
        artefact.Kind is not ("clip" or "stills" or "audio" or "folder");
}
