/*
 * Draws one guest of the room: a waiting card at the slot, a camera tile that flies in over it, a
 * name that follows the tile and a line from the centre. Take has to come first, since it sets the
 * home position and the line's direction, on which the later movement rests. Draw then works out
 * the whole look from the time it is given, and Idle takes over once the room has settled.
 */
using static Zelvo.RoomTimeline;

namespace Zelvo;

/// <summary>One guest's place in the room: the placeholder, the camera that flies in over it, the name and the line.</summary>
internal sealed class GuestSeat
{
    private const float W = 83;
    private const float H = 62;
    private const float FlyFrom = 60;

    private readonly PhoneUI _phone;
    private readonly RoomLine _line;
    private readonly Widget _waiting;
    private readonly RoomTile _tile;
    private readonly Label _name;
    private Vector2 _home;

    public GuestSeat(PhoneUI phone, Widget ring, int index, string id, Action tap)
    {
        _phone = phone;
        _line = new(ring, index);
        _waiting = Ui.Rect(ring, $"Waiting_{id}").CentredFromTopLeft(0, 0, W, H);
        Ui.K(_waiting, "Bg", "group_card", Color.White.WithAlpha(0.55f)).Fill();
        Ui.Centered(_waiting, "T", Loc.T("ui.room.waiting"), "pill_label", Kit.Faint).Sized(8.5f);

        _tile = new(ring, $"Tile_{id}", W, H, RoomTile.GuestCamera(index));
        _tile.Root.CentredFromTopLeft(0, 0, W, H);
        _tile.Hit.OnTap(tap, dip: false);
        _name = Ui.Label(ring, $"Tile_{id}_Name", "", "row_title", align: TextAlign.Top)
            .CentredFromTopLeft(0, 0, W + 28, 18)
            .OneLine();
    }

    public void Take(RoomGuest guest, RoomRing ring, int slot)
    {
        _waiting.Position = _home = ring.RoomSlot(slot);
        _line.Place(ring.LineTo(_home));
        _tile.SetCast(Media.Image($"av_{guest.Id}"), AppsUI.Initial(guest.Id, guest.Name));
    }

    public void Draw(RoomGuest guest, float t)
    {
        var since = t - guest.StartsAt;
        var flown = Maths.Clamp01(since / FlySeconds);
        // Until the guest starts, the card's alpha follows the room's clock. From then on it gives
        // way to the tile: a quarter of the way through the flight it is at 0.75, and at the end
        // it is hidden.
        Ui.Group(_waiting.Shown(flown < 1)).Alpha = since < 0 ? Maths.Progress(0.1f, 0.5f, t) : 1 - flown;

        if (guest.State == CastState.NotFound)
            DrawSearch(guest, t);
        else
            DrawArrival(guest, since);

        var near = Kit.OutQuint.Ease(flown);
        _tile.Root.Scale = new(0.92f + 0.08f * near);
        Ui.Group(_tile.Root).Alpha = Ui.Group(_name).Alpha = Maths.Clamp01(since / 0.12f);
        // Direction points away from the player, so the tile starts 60 units outside its slot and
        // closes in as near goes to 1. The scale must be set before this call, because MoveTo
        // reads it to place the name.
        MoveTo(_home + (1 - near) * FlyFrom * _line.Direction);
    }

    /// <summary>Keeps a settled tile alive: snow runs, the dot blinks, and a guest who is there drifts up and down.</summary>
    public void Idle(RoomGuest guest)
    {
        var (now, i, present) = (FrameClock.Now, guest.Index, guest.State == CastState.Present);
        _tile.Frame(RoomTile.FullyOn, present);
        // Anyone not present stays where Draw last put them. The index shifts the phase of both
        // waves, so that the guests do not bob in step.
        if (present)
            MoveTo(
                _home
                    + new Vector2(
                        0,
                        (float)(3.2 * Math.Sin(1.15 * now + 1.9 * i) + 1.4 * Math.Sin(0.55 * now + 0.8 * i))
                    )
            );
    }

    private void DrawArrival(RoomGuest guest, float since)
    {
        var left = guest.State == CastState.Left;
        _line.Draw(
            Maths.Progress(0.1f, 0.3f, since),
            0,
            left ? Kit.Faint.WithAlpha(0.5f) : CastColor(guest, 0.75f)
        );
        // The camera comes on 0.15 seconds after the flight begins. For a guest who has left, it
        // gives nothing but snow.
        _tile.Frame(since - 0.15f, picture: !left);
        if (left)
            SetState(Kit.Faint, $"{guest.Name} · {Loc.T("ui.room.left")}", Kit.Faint);
        else
            SetState(Kit.Cctv, guest.Name, Kit.Ink);
    }

    private void DrawSearch(RoomGuest guest, float t)
    {
        var since = t - guest.StartsAt;
        _tile.Frame(since, picture: false);
        if (t < FailsAt)
        {
            // Runs through one, two and three dots, a step every third of a second: 0.5 seconds
            // in, 1.5 is cut to 1, which gives two dots. Without the Max, a time before the start
            // could ask for a negative number of dots, which throws.
            var dots = new string('.', (int)(Math.Max(0, since) * 3) % 3 + 1);
            _line.Draw(Maths.Progress(0.2f, 0.4f, since), 0, CastColor(guest, 0.55f));
            SetState(Kit.Steel, Loc.F("ui.room.connecting", guest.Name) + dots, Kit.Body);
            return;
        }

        // In the half second after the failure, time is counted in steps of 0.05 seconds and every
        // third one is dim: t = 6 gives step 120, which divides by 3.
        var flicker = t < FailsAt + 0.5f && (int)(t * 20) % 3 == 0;
        _line.Draw(
            1,
            Kit.InOut.Ease(Maths.Clamp01((t - FailsAt) / 0.24f)),
            Kit.Rec.WithAlpha(flicker ? 0.25f : 0.8f)
        );
        SetState(Kit.Rec, Loc.T("ui.room.notfound"), Kit.Rec, alarm: true);
    }

    private void SetState(Color signal, string name, Color ink, bool alarm = false)
    {
        _tile.SetSignal(signal);
        (_name.Text, _name.Color, _name.Font) = (
            name,
            ink,
            Kit.St(alarm ? "bar_subtitle" : "row_title").Font
        );
        _name.AutoSize(9, alarm ? 10.5f : 13).CharacterSpacing = alarm ? 12 : 0;
    }

    private Color CastColor(RoomGuest guest, float alpha) => Kit.Cast(_phone.Ep, guest.Id).WithAlpha(alpha);

    private void MoveTo(Vector2 place)
    {
        _tile.Root.Position = place;
        // Y points up, so the name hangs below the tile by half its scaled height, a gap of 5 and
        // half its own height: 31 + 5 + 9 = 45 at full scale.
        _name.Widget.Position =
            place - new Vector2(0, H / 2 * _tile.Root.Scale.Y + 5 + _name.Widget.Height / 2);
    }
}
