/*
 * Builds and runs a single offer made to a player who is short of charges. Open draws the dim and
 * the panel, then registers with EconomyHost so that the back key reaches HandleBack. The player
 * can go to the shop, watch an advert, or dismiss the sheet. With an unlock action, each finished
 * advert goes through CountAdvert, which reopens the sheet until the count is used up and then
 * runs the action; without one, a finished advert pays charges through RewardsState and closes the
 * sheet.
 */
namespace Zelvo;

/// <summary>One offer of ways round a price: the shop, an advert for charges, or adverts for the thing itself.</summary>
internal sealed class NotEnoughSheetUI(PhoneUI phone, int need, string reason, int ads, Action? unlock)
    : IEconOverlay
{
    private const float PanelH = 326;
    private const float X = 24;
    private const float Width = Kit.W - 2 * X;
    private const float ButtonH = 52;

    private Widget? _root;
    private Action? _unlock = unlock;
    private int _adsLeft = ads;

    public bool Visible => _root is { Alive: true };

    private string ReasonKey =>
        reason switch
        {
            "premium_choice" => "econ.poor.choice",
            "hint" => "econ.poor.hint",
            "skip" => "econ.poor.skip",
            "gallery_photo" => "econ.poor.photo",
            _ => "econ.poor.other",
        };

    public void Open()
    {
        // CountAdvert calls this again after each advert but the last, so the earlier widgets must
        // go before new ones with the new count are built.
        Close();
        Svc.Analytics.Log("charges_short", ("need", need), ("have", Wallet.Charges), ("reason", reason));

        _root = Ui.Rect(phone.OverlayRoot, "NotEnough").Fill();
        Ui.Img(_root, "Dim", Kit.Dim).Fill().OnTap(Close, haptic: null, dip: false);
        var panel = Ui.Rect(_root, "Panel").Bottom(0, PanelH + phone.InsetBottom);
        BuildPanel(panel);

        EconomyHost.I.Push(this);
        EconomyHost.I.Run(In(_root, panel));
        Native.Haptic(Native.HapticKind.Warning);
    }

    public void Close()
    {
        // The unlock action and the count are kept, so an advert still playing when the player
        // dismisses the sheet counts and may open it again. Withdraw is what ends that.
        EconomyHost.I.Pop(this);
        _root?.Destroy();
    }

    /// <summary>Closes it for good: an advert still playing for it no longer counts.</summary>
    public void Withdraw()
    {
        _unlock = null;
        Close();
    }

    public bool HandleBack()
    {
        // Read before Close, which destroys the widget that Visible depends on.
        var wasOpen = Visible;
        Close();
        return wasOpen;
    }

    /// <summary>
    /// The alpha runs at twice the pace of the slide: at progress 0.5 it is already 1, while the
    /// panel is still offset by half its height.
    /// </summary>
    private static IEnumerable<Wait> In(Widget root, Widget panel) =>
        Ui.Tween(
            Kit.ScreenPushMs,
            Kit.OutQuint,
            progress => (Ui.Group(root).Alpha, panel.Y) = (2 * progress, (progress - 1) * panel.Height)
        );

    private void BuildPanel(Widget panel)
    {
        // The plate takes taps itself, so one that lands between the buttons does not reach the
        // dim behind and close the sheet.
        Ui.Plate(panel, "Bg", "sheet_bg", hittable: true);
        Ui.LineAt(panel, "T", Loc.T("econ.poor.title"), "title_large", X, 34, Width).Fit();
        Ui.Label(panel, "S", Loc.F(ReasonKey, need, Wallet.Charges), "notif_body", Kit.Mute)
            .AtTopLeft(X, 54, Width, 44);
        EconUi
            .Button(panel, "Get", Loc.T("econ.poor.get"), primary: true, GoToShop, out _)
            .AtTopLeft(X, 107, Width, ButtonH);
        BuildWatch(panel);
        Ui.Centered(panel, "No", Loc.T("econ.poor.not_now"), "button", Kit.Ink)
            .CentredFromTopLeft(Kit.W / 2, 249, Width, 44)
            .OnTap(Close);
    }

    private void BuildWatch(Widget panel)
    {
        const float icon = 18;
        const float iconAndGap = 26;
        var unlocks = _unlock is not null;
        var text = unlocks
            ? Loc.P("econ.poor.watch_for", _adsLeft)
            : Loc.F("econ.poor.watch", EconConfig.AdRewardCharges);
        var button = EconUi
            .Button(panel, "Watch", text, primary: false, unlocks ? WatchFor : Watch, out var label)
            .AtTopLeft(X, 168, Width, ButtonH);

        // The muted colour is only a hint that no slot is open; the button still answers, and
        // Watch then explains with a toast.
        label.Color = unlocks || RewardsState.OpenAdCount > 0 ? Kit.Ink : Kit.Mute;
        label.Align = TextAlign.MidlineLeft;
        // Icon, gap and text are centred as one group, with long text capped to leave 26 at either
        // side. If Width were 345 and the text 119, left would be 100, the icon would span 100 to
        // 118 and the text would start at 126.
        var textW = Math.Min(EconUi.TextW(label), Width - 2 * iconAndGap);
        var left = (Width - textW - iconAndGap) / 2;
        Ui.K(button, "I", "icon_ad_60", label.Color)
            .CentredFromTopLeft(left + icon / 2, ButtonH / 2, icon, icon);
        label.Fit().AtTopLeft(left + iconAndGap, 0, textW + 6, ButtonH);
    }

    private void GoToShop()
    {
        Close();
        Shop.Open();
    }

    private void Watch()
    {
        // The slot is picked before the advert starts and captured, so the reward starts the
        // cooldown of that same slot.
        var slot = RewardsState.FirstOpenSlot();
        if (slot < 0)
        {
            phone.Toast(Loc.T("econ.rw.none_left"));
            return;
        }
        RewardedAds.ShowWhenReady(
            "not_enough",
            () =>
            {
                RewardsState.AdWatched(slot, "not_enough");
                EconUi.SayGot(EconConfig.AdRewardCharges);
                Close();
            }
        );
    }

    private void WatchFor() =>
        RewardedAds.ShowWhenReady($"unlock_{reason}", CountAdvert, RewardedAds.SayNotReady);

    private void CountAdvert()
    {
        // An advert outlives a reload of the scene, and what it was to unlock does not.
        if (_unlock is not { } earned || !phone.Alive)
            return;
        // The count drops inside this argument, so the event carries what remains. With two
        // adverts, the first logs 1 and reopens the sheet; the second logs 0 and falls through to
        // the unlock.
        Svc.Analytics.Log("ad_unlock_step", ("reason", reason), ("left", --_adsLeft));
        if (_adsLeft > 0)
        {
            Open();
            phone.Toast(Loc.P("econ.poor.ads_left", _adsLeft));
            return;
        }
        // Clears the action before it is run, so a further callback returns at the top; the local
        // copy is what gets called.
        Withdraw();
        Svc.Analytics.Log("ad_unlock_done", ("reason", reason));
        earned();
    }
}
