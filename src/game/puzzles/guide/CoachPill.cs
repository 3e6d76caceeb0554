/*
 * Puts a pill of coaching text where the frame count stands, until the player dismisses it. The
 * constructor hides the count and builds the pill; Dismiss undoes both and saves a flag. Dismissed
 * reads that flag, so a caller can check it before building a pill.
 */
namespace Zelvo;

/// <summary>Stands in for the frame count, telling a new player to scrub, until they first do.</summary>
internal sealed class CoachPill
{
    private const string DismissedKey = "zv.pz.coach";

    private readonly Widget _pzCoach;
    private readonly Widget _count;

    public CoachPill(Widget count, Widget parent, string markLabel)
    {
        _count = count.Shown(false);
        _pzCoach = Ui.Rect(parent, "Coach");
        Ui.K(_pzCoach, "Bg", "pill_system").Fill();
        Ui.K(_pzCoach, "Ring", "pill_soft", Kit.Cctv.WithA(0.22f)).Fill();
        var text = Ui.Centered(
            _pzCoach,
            "T",
            Loc.F("ui.pz.coach", markLabel),
            "pill_label",
            Kit.AsText(Kit.Cctv),
            inset: 12
        );
        _pzCoach.CentredFromTopLeft(
            Kit.W / 2,
            count.Height / 2 - count.Y - 2,
            Math.Min(text.PreferredWidth + 30, 353),
            28
        );
        text.Shrinking(0.7f)
            .Run(Ui.Tween(420, Kit.OutBackSoft, e => _pzCoach.Scale = new(Maths.Mix(0.85f, 1, e))));
    }

    public static bool Dismissed => Store.GetInt(DismissedKey) != 0;

    public void Dismiss()
    {
        // A repeated call finds the pill gone and stops here, before it saves again.
        if (!_pzCoach.Alive)
            return;
        _pzCoach.Destroy();
        _count.Active = true;
        Prefs.SetInt(DismissedKey, 1);
        Prefs.Save();
    }
}
