namespace Zelvo;

// Avatars.
internal static partial class Ui
{
    private const float AvatarRing = 1.5f;

    /// <summary>Dresses an existing disc and its letter as an avatar; it may have been someone else's before.</summary>
    /// <param name="kind">"cast", "group" or "unknown".</param>
    /// <param name="who">The cast member whose portrait is shown when no photo is given; of a group, the group's id.</param>
    public static void Avatar(
        Image disc,
        Label initial,
        string kind,
        float sizePt,
        Color cast,
        string? letter,
        string? who = null,
        Sprite? photo = null
    )
    {
        if (kind == "cast" && !string.IsNullOrEmpty(who))
            photo ??= Media.Image($"av_{who}");
        ShowPhoto(disc, photo);

        var px = AvatarPx(sizePt);
        var glow = AvatarGlow(disc).Shown(false);
        if (kind == "group" && Media.Image(who is null ? "av_group" : $"av_{who}") is { } group)
        {
            disc.SetSprite(group);
            (disc.Color, disc.KeepAspect, initial.Text) = (Color.White, true, "");
        }
        else if (kind == "unknown")
        {
            disc.SetK($"avatar_unknown_{px}");
            initial.Face("JetBrainsMono-SemiBold");
            (initial.Text, initial.Color) = (letter ?? "?", Kit.InDarkSkin(() => Kit.Steel));
        }
        else
        {
            disc.SetK($"avatar_disc_{px}");
            glow.SetK($"avatar_glow_{px}", cast).Shown(glow.Sprite is not null);
            initial.Face("Inter-Bold");
            (initial.Text, initial.Color) = (photo is null ? letter : "", cast);
        }
    }

    /// <summary>Which of the avatar sprites' sizes suits a diameter in points.</summary>
    public static int AvatarPx(float sizePt) =>
        sizePt switch
        {
            >= 46 => 144,
            >= 38 => 120,
            >= 31 => 96,
            _ => 90,
        };

    private static void ShowPhoto(Widget disc, Sprite? photo)
    {
        if (photo is not null && disc.Find("PhotoMask") is null)
            Img(Mask(disc, "PhotoMask", Shapes.Circle).Inset(AvatarRing), "Photo", Color.White).Fill();
        disc.Find("PhotoMask")?.Shown(photo is not null);
        disc.Find("PhotoMask/Photo")?.Get<Image>()?.SetSprite(photo);
    }

    private static Image AvatarGlow(Widget disc)
    {
        var glow = disc.Find("Glow")?.Get<Image>() ?? Img(disc, "Glow", Color.White).Fill();
        glow.Widget.SendToBack();
        return glow;
    }
}
