namespace Zelvo;

/// <summary>The clip that a star rating is about, with all that the rating app shows of it.</summary>
/// <param name="Length">In seconds, as the clip's card says; null when it says nothing.</param>
internal sealed record RatedClip(
    string Path,
    Sprite? Poster,
    ClipMessage Message,
    Subtitles Subtitles,
    double? Length = null
)
{
    public Sprite? Avatar => Media.Image($"av_{Message.Tag?.ToLowerInvariant() ?? StoryFacts.Missing}");

    /// <summary>The last thing posted in the rating's thread, if that is a clip which can be played.</summary>
    public static RatedClip? Find(StoryEngine story, Node rating)
    {
        var post = story.Transcript.FindLast(entry =>
            entry.Thread == rating.Thread && !string.IsNullOrEmpty(entry.Attach)
        );
        if (story.Ep.ArtefactOf(post?.Attach) is not { } clip || Media.ClipPath(clip.Media) is not { } path)
            return null;
        var message = new ClipMessage(story.LastLine(rating.Thread)?.Text);
        return new(
            path,
            PosterOf(clip),
            message,
            Subtitles.LoadCues(story.Ep, ClipMessage.ShortId(clip.Media)),
            MinutesSeconds.Parse(clip.Dur)
        );
    }

    public static Sprite? PosterOf(Artefact clip) =>
        Media.Image(clip.Poster) ?? Media.Image($"{ClipMessage.ShortId(clip.Media)}_poster");
}
