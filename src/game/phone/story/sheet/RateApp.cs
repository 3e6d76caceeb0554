/*
 * Shows a clip with a row of stars beneath it and passes the player's rating to the phone. The
 * constructor lays out the page and then starts the clip. The player reports through OnWatched,
 * which unlocks the stars; PickStar then remembers an option, and Send closes the player and hands
 * over that option's id. The set of watched ratings belongs to the caller and outlives the page,
 * so a rating found in it starts unlocked. The sheet that made the page must call Close when it
 * takes it down.
 */
using static Zelvo.RateLook;

namespace Zelvo;

/// <summary>The show's rating app: the stars stay locked until the clip has been watched to its end.</summary>
internal sealed class RateApp
{
    private const float Inset = 20;
    private const float TextWidth = 353;
    private const float CardWidth = 361;

    private readonly PhoneUI _phone;
    private readonly Node _rating;
    private readonly HashSet<string> _seen;
    private readonly Widget _page;
    private readonly RatePlayer _player;
    private readonly Image _raTagBg;
    private readonly Label _raTag;
    private readonly StarRow _raStars;
    private readonly Label _raStatus;
    private readonly Image _raBtn;
    private readonly Label _raBtnT;
    /// <summary>
    /// Null until an unlocked star is tapped; it can change with further taps until the story has
    /// an answer.
    /// </summary>
    private Option? _raPicked;
    /// <summary>
    /// Lasts only as long as this page, unlike an entry in the seen set, so a failed clip is tried
    /// again next time.
    /// </summary>
    private bool _unplayable;

    /// <param name="seen">The ratings whose clip has been watched; this one is added when it is.</param>
    public RateApp(PhoneUI phone, Widget parent, Node rating, RatedClip clip, HashSet<string> seen)
    {
        (_phone, _rating, _seen) = (phone, rating, seen);
        _page = Ui.Img(parent, "RateApp", RaBg, hittable: true).Fill();
        var top = phone.InsetTop + 4;
        BuildBrand(top);

        var card = BuildCard(clip, top + 150);
        var video = Ui.Rect(card, "Video").AtTopLeft(0, 0, CardWidth, 203);
        _player = video.Add(new RatePlayer(video, clip, OnWatched));
        _raTagBg = Ui.RoundFill(card, "Tag", Color.Rgb(0xFFECEC), 10);
        _raTag = RaCaption(
            _raTagBg.AtTopLeft(249, 226, 96, 24),
            Loc.T("ui.rate.new"),
            "Inter-SemiBold",
            11,
            RaRed
        );

        // The card ends at top + 423 (150 + 273), which leaves 22 above the question; a taller
        // card needs this moved too.
        var question = top + 445;
        _raStars = BuildQuestion(question);
        var status = Ui.Rect(_page, "Status").AtTopLeft(Inset, question + 138, TextWidth, 20);
        _raStatus = RaCaption(status, Loc.T("ui.rate.watch_first"), "Inter-Medium", 14, RaMute);

        _raBtn = Ui.RoundFill(_page, "Send", RaOffBtn, 16);
        _raBtnT = RaCaption(
            _raBtn.Bottom(phone.InsetBottom + 24, 54, 16, 16),
            Loc.T("ui.rate.send"),
            "Inter-SemiBold",
            17,
            RaStarIdle
        );
        // Taps are taken from the start, though the button looks off; Send itself turns away a tap
        // made before a star is picked.
        _raBtn.OnTap(Send, Native.HapticKind.Medium);

        if (!Locked)
            ShowUnlocked();
        // Comes after the layout, because OnWatched changes the tag, stars and status, which must
        // exist by then.
        _player.Play();
        Svc.Analytics.Log("rating_clip_play", ("node", rating.Id), ("clip", rating.Id));
    }

    /// <summary>Open until the clip has been watched, or has failed: a clip that cannot play must not stop the story.</summary>
    public bool Locked => !_seen.Contains(_rating.Id) && !_unplayable;

    public bool Playing => _player.Playing;

    public void PickStar(int star)
    {
        if (_phone.Story.Picked is not null)
            return;
        if (Locked)
        {
            Native.Haptic(Native.HapticKind.Warning);
            _phone.Shake(_raStatus);
            return;
        }

        // Stars count from 0 and options are matched by position: star 3 lights 4 stars, takes
        // Options[3] and shows the text ui.rate.m4.
        var count = star + 1;
        _raPicked = _rating.Options[star];
        _raStars.Light(count, RaGold, RaStarIdle);
        _raStatus.Text = Loc.F(
            count == 1 ? "ui.rate.picked1" : "ui.rate.pickedN",
            count,
            Loc.T($"ui.rate.m{count}")
        );
        (_raStatus.Color, _raStatus.Font) = (RaInk, Kit.Font("Inter-SemiBold"));
        (_raBtn.Color, _raBtnT.Color) = (RaInk, Color.White);
    }

    /// <summary>
    /// After Send this runs a second time when the sheet drops the page, so the player's Close has
    /// to bear being repeated.
    /// </summary>
    public void Close() => _player.Close();

    private void BuildBrand(float top)
    {
        RaBrand(_page, top, textW: 200);

        var close = Ui.Circle(_page, "Close", RaChip, 32).AtTopLeft(341, top + 11, 32, 32);
        Ui.K(close, "X", "icon_close_72", RaSub).Center(0, 0, 13, 13);
        close.OnTap(_phone.Sheet.DismissUnanswered);

        RaText(_page, "H1", Loc.T("ui.rate.title"), "Inter-Bold", 26, RaInk)
            .AtTopLeft(Inset, top + 62, TextWidth, 34);
        var intro = RaText(_page, "Intro", Loc.T("ui.rate.intro"), "Inter-Regular", 15, RaSub);
        intro.LineSpacing = 4;
        intro.AtTopLeft(Inset, top + 98, TextWidth, 44);
    }

    private Widget BuildCard(RatedClip clip, float y)
    {
        var card = Ui.RoundFill(_page, "Card", Color.White, 22).AtTopLeft(16, y, CardWidth, 273);
        card.Widget.Add(new ShapeClip { ShowShape = true });
        var avatar = Ui.Mask(card, "AvMask", Shapes.Circle).AtTopLeft(16, 220, 36, 36);
        Ui.Img(avatar, "Img", clip.Avatar is null ? RaChip : Color.White, clip.Avatar).Fill();
        // The text runs from 62 to 245, just short of the tag that the constructor puts at 249.
        RaText(card, "Title", clip.Message.Headline, "Inter-SemiBold", 16, RaInk)
            .OneLine()
            .AtTopLeft(62, 217, 183, 22);
        RaText(card, "Sub", clip.Message.SubLine, "Inter-Regular", 13, RaMute)
            .OneLine()
            .AtTopLeft(62, 239, 183, 18);
        return card;
    }

    private StarRow BuildQuestion(float y)
    {
        RaText(_page, "Q", _phone.Ep.T(_rating.Prompt), "Inter-Bold", 22, RaInk)
            .OneLine()
            .AutoSize(15, 22)
            .AtTopLeft(Inset, y, TextWidth, 30);
        RaText(_page, "QSub", Loc.T("ui.rate.sub"), "Inter-Regular", 14, RaMute)
            .AtTopLeft(Inset, y + 30, TextWidth, 20);

        // One star for each option, which keeps the index that PickStar receives within the list.
        var stars = new StarRow(_page, _rating.Options.Count, size: 34, gap: 14, y + 64, RaStarOff);
        stars.Tapped += PickStar;
        RaText(_page, "Lo", Loc.T("ui.rate.low"), "Inter-Medium", 13, RaMute)
            .AtTopLeft(stars.Left - 10, y + 104, 120, 18);
        RaText(_page, "Hi", Loc.T("ui.rate.high"), "Inter-Medium", 13, RaMute, TextAlign.TopRight)
            .AtTopRight(stars.Left - 10, y + 104, 120, 18);
        return stars;
    }

    /// <param name="played">False when the clip failed, which opens the stars without calling it watched.</param>
    private void OnWatched(bool played)
    {
        if (played)
            _seen.Add(_rating.Id);
        else
            _unplayable = true;
        // Must follow the lines above, since the tag's wording depends on whether the rating is in
        // the seen set.
        ShowUnlocked();
        Native.Haptic(Native.HapticKind.Light);
    }

    private void ShowUnlocked()
    {
        (_raTag.Text, _raTag.Color, _raTagBg.Color) = _seen.Contains(_rating.Id)
            ? (Loc.T("ui.rate.watched"), RaGreen, RaPaleGreen)
            : (Loc.T("ui.rate.unplayed"), RaMute, RaChip);
        // A rating seen before can be picked while its clip still runs; when the clip ends, that
        // pick must keep its stars and status.
        if (_raPicked is not null)
            return;
        _raStars.Light(0, RaGold, RaStarIdle);
        _raStatus.Text = Loc.T("ui.rate.pick");
    }

    private void Send()
    {
        // Locked needs no test here, because nothing can be picked while it holds.
        if (_raPicked is null || _phone.Story.Picked is not null)
        {
            Native.Haptic(Native.HapticKind.Warning);
            return;
        }
        Close();
        _phone.Pick(_raPicked.Id);
    }
}
