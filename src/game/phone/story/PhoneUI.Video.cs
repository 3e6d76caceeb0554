/*
 * Hands the opening and closing of clips to VideoPage, and counts video as playing while either
 * that page's clip or the rate-app sheet's own is running.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The page that plays the story's clips.
internal sealed partial class PhoneUI
{
    public VideoPage Video { get; private set; }

    public bool VideoPlaying => Video.Clip.Playing || Sheet.RateApp is { Playing: true };

    /// <inheritdoc cref="VideoPage.Open"/>
    public void OpenVideo(Artefact? clip, string returnTo = "files") => Video.Open(clip, returnTo);

    public void CloseVideo() => Video.Close();

    [MemberNotNull(nameof(Video))]
    private void BuildVideo() => Video = VideoPage.Build(this);
}
