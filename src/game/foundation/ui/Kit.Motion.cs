namespace Zelvo;

// Easing curves, durations in milliseconds, and the distances that things move by.
internal static partial class Kit
{
    public static Bezier OutQuint => Curve("motion.curves.out_quint", new(0.22f, 1, 0.36f, 1));
    public static Bezier OutBackSoft => Curve("motion.curves.out_back_soft", new(0.34f, 1.36f, 0.64f, 1));
    public static Bezier InOut => Curve("motion.curves.in_out", new(0.65f, 0, 0.35f, 1));

    public static float PopMs => Number("motion.bubble_pop_in.duration_ms", 260);
    public static float PopAlphaMs => Number("motion.bubble_pop_in.alpha.ms", 140);
    public static float PopScaleFrom => Number("motion.bubble_pop_in.scale.frm", 0.92f);
    public static float PopRisePt => Number("motion.bubble_pop_in.translate_y_pt.frm", 10);
    public static float RimDelayMs => Number("motion.bubble_pop_in.rim.delay_ms", 60);
    public static float RimMs => Number("motion.bubble_pop_in.rim.ms", 200);

    public static float ScrollFollowMs => Number("motion.scroll_follow.duration_ms", 280);

    public static float TypingAppearMs => Number("motion.typing_indicator.appear_ms", 160);
    public static float TypingScaleFrom => Number("motion.typing_indicator.appear_scale_from", 0.9f);
    public static float TypingHideMs => Number("motion.typing_indicator.hide_ms", 120);

    // Nothing reads this; a typing indicator kept up for at least a while would take this long.
    public static float TypingMinMs => Number("motion.typing_indicator.min_visible_ms", 450);
    public static float DotPeriodMs => Number("motion.typing_indicator.dot_period_ms", 1200);
    public static float DotStaggerMs => Number("motion.typing_indicator.dot_stagger_ms", 160);
    public static float DotAlphaLo =>
        _tokens.Numbers("motion.typing_indicator.dot_alpha") is [var low, _] ? low : 0.35f;
    public static float DotRisePt => Number("motion.typing_indicator.dot_rise_pt", 2);

    public static float HintFadeMs => Number("motion.choice_tray_in.hint_fade_ms", 180);
    public static float ChipStaggerMs => Number("motion.choice_tray_in.chip_stagger_ms", 60);
    public static float ChipMs => Number("motion.choice_tray_in.chip_ms", 240);
    public static float ChipRisePt => Number("motion.choice_tray_in.chip_translate_y_pt", 14);

    public static float ChipDownMs => Number("motion.chip_press.down_ms", 90);
    public static float ChipDownScale => Number("motion.chip_press.down_scale", 0.98f);
    public static float ChipUpMs => Number("motion.chip_press.up_ms", 160);
    public static float CommitMs => 220;
    public static float OthersFadeMs => 160;

    public static float NotifInMs => Number("motion.notification_arrive.duration_ms", 340);
    public static float NotifDropPt => MathF.Abs(Number("motion.notification_arrive.translate_y_pt.frm", 16));
    public static float NotifScaleFrom => Number("motion.notification_arrive.scale_from", 0.98f);
    public static float ReflowMs => Number("motion.notification_arrive.reflow_ms", 260);
    public static int NotifMax => (int)Number("motion.notification_arrive.max_visible", 4);

    public static float RecPulseMs => Number("motion.rec_pulse.period_ms", 1200);

    // Nothing reads this; a scrubber that snapped into place when released would take this long.
    public static float ScrubSnapMs => Number("motion.scrub.release_snap_ms", 120);
    public static float SolvedMs => Number("motion.scrub.solved_dissolve_ms", 420);

    public static float ScreenPushMs => Number("motion.screen_push.duration_ms", 300);

    // Nothing reads this; tabs that cross-faded when switched would take this long.
    public static float TabFadeMs => Number("motion.tab_switch.crossfade_ms", 140);

    // Nothing reads these three: the story's reading delays come from its own pacing rules. A skin that set the pace
    // of delivery itself would read them there.
    public static float PaceBaseMs => Number("motion.delivery.paces.natural.base_ms", 450);
    public static float PacePerCharMs => Number("motion.delivery.paces.natural.per_char_ms", 22);
    public static float PaceCapMs => Number("motion.delivery.paces.natural.cap_ms", 1600);

    private static Bezier Curve(string path, Bezier fallback) =>
        _tokens.Quad(path) is { } points ? new(points.X, points.Y, points.Z, points.W) : fallback;
}
