/*
 * Shows the player's camera at the ring's centre and types their name and designation below it.
 * Take must run before Draw, as it stores both texts and lays them out; Draw then cuts them to the
 * length typed so far, and Idle sways the seat with all that it holds.
 */
namespace Zelvo;

/// <summary>The middle of the room: the player's camera, and their name typed in below it.</summary>
internal sealed class PlayerSeat
{
    private const float W = 124;
    private const float H = 92;
    private const float NameLine = H + 14;
    private const float TypingFrom = 1.05f;
    private const float TypingTo = 1.5f;

    private readonly Vector2 _home;
    private readonly Widget _seat;
    private readonly RoomTile _roomMe;
    private readonly Label _roomMeName;
    private readonly Label _roomMeTag;
    private string _name = "";
    private string _tag = "";

    public PlayerSeat(Widget ring, Vector2 centre, Action tap)
    {
        _seat = Ui.Rect(ring, "Me").CentredFromTopLeft(0, 0, W, H);
        _seat.Position = _home = centre;
        _roomMe = new(_seat, "Tile_me", W, H, RoomTile.PlayerCamera);
        _roomMe.Hit.OnTap(tap, dip: false);
        _roomMeName = Ui.Label(_seat, "MeName", "", "row_title", Kit.Ink, TextAlign.MidlineLeft).OneLine();
        _roomMeTag = Ui.Label(_seat, "MeTag", "", "bar_subtitle", Kit.Steel, TextAlign.MidlineLeft).OneLine();
    }

    /// <summary>Takes the player's photo, and centres name and designation as they will stand when fully typed.</summary>
    public void Take()
    {
        _roomMe.SetPlayer(Player.Photo);
        _name = Player.Name ?? "";
        _tag = _name is "" ? StoryFacts.Designation : $"· {StoryFacts.Designation}";

        var nameW = _name is "" ? 0 : _roomMeName.Measure(_name).X + 6;
        var tagW = _roomMeTag.Measure(_tag).X;
        // Laid out by the full widths, so that nothing shifts while the text grows. A name of 60
        // with its gap of 6 and a tag of 40 leave 18 of the 124, so the name starts at 9.
        var x = (W - nameW - tagW) / 2;
        _roomMeName.AtTopLeft(x, NameLine - 11, nameW, 22);
        _roomMeTag.AtTopLeft(x + nameW, NameLine - 9, tagW + 4, 18);
    }

    public void Draw(float t)
    {
        var typed = Maths.Progress(TypingFrom, TypingTo, t);
        // Undoes the sway that Idle may have left from an earlier showing.
        _seat.Position = _home;
        _roomMe.Frame(t - RoomTimeline.MeAt, picture: true);
        _roomMeName.Text = Typed(_name);
        // After a name, the tag appears whole once the name is complete. Without a name, the tag
        // itself is typed.
        _roomMeTag.Text = _name is "" || typed >= 1 ? Typed(_tag) : "";

        string Typed(string text) => text[..Maths.Round(typed * text.Length)];
    }

    public void Idle()
    {
        var now = FrameClock.Now;
        _roomMe.Frame(RoomTile.FullyOn, picture: true);
        _seat.Y = _home.Y + (float)(2.6 * Math.Sin(0.95 * now) + 1.2 * Math.Sin(0.5 * now + 1.1));
    }
}
