namespace Zelvo;

// Pictures, their frames and avatars.
internal sealed partial class AppsUI
{
    /// <summary>A picture that covers a box and is clipped to it.</summary>
    /// <param name="biasY">0 keeps the picture's middle, 0.5 its top, -0.5 its bottom.</param>
    public static Image Cover(Widget widget, Sprite? s, float biasY = 0)
    {
        var photo = Ui.Img(Ui.Mask(widget, "Mask"), "Photo", Color.White, s);
        FitCover(photo, widget.Size, biasY);
        return photo;
    }

    /// <summary>Sizes a centred image so that it covers a box.</summary>
    public static void FitCover(Image img, Vector2 box, float biasY = 0)
    {
        var size =
            img.Sprite is { } sprite && box is { X: > 0, Y: > 0 }
                ? sprite.Size * Math.Max(box.X / sprite.Width, box.Y / sprite.Height)
                : box;
        (img.Widget.Size, img.Widget.Position) = (size, new(0, -(size.Y - box.Y) * biasY));
    }

    /// <summary>Sizes a centred image so that all of it shows in a box.</summary>
    public static void FitContain(Image img, Vector2 box)
    {
        img.Widget.Size = box;
        if (img.Sprite is not { } sprite)
            return;
        img.Widget.Size = sprite.Size * Math.Min(box.X / sprite.Width, box.Y / sprite.Height);
        img.Widget.Position = Vector2.Zero;
    }

    /// <summary>Rounds off a picture's corners by painting the page over them.</summary>
    public static Image Round(Widget widget) => Ui.K(widget, "Round", "video_frame_overlay").Fill();

    /// <summary>What lies behind a picture that <see cref="Round"/> frames. A square one would show past the frame.</summary>
    public static Image Backing(Widget widget, string name, Color color) =>
        Ui.RoundFill(widget, name, color, 12);

    public static Widget LockBadge(Widget widget, float d = 28)
    {
        var badge = Ui.Circle(widget, "Lock", Color.Black.WithAlpha(0.35f), d);
        Ui.K(badge, "I", "icon_lock_42").Center(0, 0, d / 2, d / 2);
        return badge;
    }

    /// <summary>A disc with a letter in a cast member's colour, for the caller to place.</summary>
    public static Widget AvatarDisc(
        Widget parent,
        string name,
        float d,
        Color cast,
        string? letter,
        bool unknown = false
    )
    {
        var avatar = Ui.Rect(parent, name).Center(0, 0, d, d);
        if (unknown)
        {
            Ui.K(avatar, "Disc", $"avatar_unknown_{Ui.AvatarPx(d)}").Fill();
            return avatar;
        }
        var px = d >= 100 ? 360 : Ui.AvatarPx(d);
        Ui.K(avatar, "Glow", $"avatar_glow_{px}", cast).Fill();
        Ui.K(avatar, "Disc", $"avatar_disc_{px}").Fill();
        Ui.Centered(avatar, "I", letter, "badge", cast).Face("Inter-Bold").Sized(0.42f * d).CharacterSpacing =
            0;
        return avatar;
    }

    /// <summary>The letter that stands for someone: their name's first, else their id's.</summary>
    public static string Initial(string? id, string? name) =>
        (string.IsNullOrEmpty(name) ? id : name) is { Length: > 0 } text
            ? text[..System.Globalization.StringInfo.GetNextTextElementLength(text)].ToUpperInvariant()
            : "?";
}
