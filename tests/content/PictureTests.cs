using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Content.Tests;

/// <summary>What the story says about a picture, checked against the scene that the picture is made from.</summary>
public sealed partial class PictureTests
{
    private static readonly string[] Numbers =
    [
        "zero",
        "one",
        "two",
        "three",
        "four",
        "five",
        "six",
        "seven",
        "eight",
        "nine",
        "ten",
        "eleven",
        "twelve",
        "thirteen",
        "fourteen",
        "fifteen",
        "sixteen",
        "seventeen",
        "eighteen",
        "nineteen",
        "twenty",
    ];

    // The hotel's cameras are numbered by room.
    private static readonly Dictionary<string, string> CameraOf = new()
    {
        ["lobby"] = "CAM 01",
        ["kitchen"] = "CAM 02",
        ["ballroom"] = "CAM 03",
        ["corridor"] = "CAM 04",
    };

    [Fact]
    public void The_stair_behind_the_mirror_has_as_many_steps_as_the_story_counts()
    {
        var treads = int.Parse(
            StepCount().Match(Definition("house/cellar.scene", "stairwell")).Groups[1].Value,
            CultureInfo.InvariantCulture
        );
        var counted = EnglishTexts()
            .Where(text => text.Contains("iron st", StringComparison.OrdinalIgnoreCase))
            .SelectMany(text => CountWord().Matches(text))
            .Select(match => Array.IndexOf(Numbers, match.Groups[1].Value.ToLowerInvariant()))
            .ToList();

        Assert.NotEmpty(counted);
        Assert.All(counted, count => Assert.Equal(treads, count));
    }

    // The fuse board behind the mirror has a breaker for each step, on the card's picture and in the game.
    [Fact]
    public void The_fuse_board_has_one_light_for_each_step_of_the_stair()
    {
        var treads = int.Parse(
            StepCount().Match(Definition("house/cellar.scene", "stairwell")).Groups[1].Value,
            CultureInfo.InvariantCulture
        );
        var board = Shipped.Story("season").Puzzles["e02_pz_fuses"].GameData;
        var breakers = Symbol("fuse-board").Split("<g transform=").Length - 1;

        Assert.Equal((treads, treads), ((int)Math.Pow(MiniJson.Num(board, "size"), 2), breakers));
    }

    // Dov's card shows the game he has set out, and the board opens on the same position.
    [Fact]
    public void The_four_in_a_row_opens_on_the_position_that_its_card_shows()
    {
        var discs = new Dictionary<string, char> { ["#f2c94c"] = 'Y', ["#e5342e"] = 'R' };
        char[,] drawn = new char[DiscRack.FrR, DiscRack.FrC];
        foreach (Match disc in DiscCircle().Matches(Symbol("four-in-a-row")))
        {
            var (x, y) = (
                int.Parse(disc.Groups[1].Value, CultureInfo.InvariantCulture),
                int.Parse(disc.Groups[2].Value, CultureInfo.InvariantCulture)
            );
            drawn[(580 - y) / 100, (x - 80) / 100] = discs.GetValueOrDefault(disc.Groups[3].Value, '.');
        }
        var rows = Enumerable
            .Range(0, DiscRack.FrR)
            .Select(row =>
                string.Concat(Enumerable.Range(0, DiscRack.FrC).Select(column => drawn[row, column]))
            )
            .Where(row => row.Any(cell => cell != '.'));
        var opening = MiniJson.Texts(Shipped.Story("season").Puzzles["e02_pz_wager"].GameData, "opening");

        Assert.Equal(rows, opening);
    }

    // The index terminal's wiped number is what the player restores; it must be the drive the shelf photo lacks.
    [Fact]
    public void The_index_has_lost_the_drive_that_is_missing_from_the_shelf()
    {
        var shelved = DriveNumber()
            .Matches(Definition("house/cellar.scene", "archive"))
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .ToList();
        var missing = Enumerable
            .Range(shelved.Min(), shelved.Max() - shelved.Min() + 1)
            .Except(shelved)
            .Single();
        var grid = Shipped.Story("season").Puzzles["e02_pz_index"].GameData;
        var cells = MiniJson.List(grid, "rows").OfType<double>().Select(number => (int)number).ToList();
        var rows = NumberRows.FromStory(cells, (int)MiniJson.Num(grid, "hole", -1));

        Assert.NotNull(rows);
        Assert.Equal(missing, rows.Answer);
        Assert.All(cells.Where((_, cell) => cell != rows.Hole), drive => Assert.Contains(drive, shelved));
    }

    [Fact]
    public void Nell_s_note_circles_the_place_on_the_shelf_whose_drive_is_missing()
    {
        // The shelf row by row from the top, each row its drives from the left.
        var shelf = ShelfRow()
            .Split(Definition("house/cellar.scene", "archive"))
            .Skip(1)
            .Select(row =>
                DriveNumber()
                    .Matches(row)
                    .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
                    .ToList()
            )
            .ToList();
        var all = shelf.SelectMany(row => row).ToList();
        var missing = Enumerable.Range(all.Min(), all.Max() - all.Min() + 1).Except(all).Single();
        var row = shelf.FindIndex(drives => drives.Min() < missing && missing < drives.Max());
        var slot = shelf[row].Count(drive => drive < missing);

        // The note draws each drive as an open box from its foot, and circles one place in red.
        var note = Symbol("phone-note", "documents.svg");
        var drawn = NoteDrive()
            .Matches(note)
            .Select(match => (X: Number(match.Groups[1].Value), Foot: Number(match.Groups[2].Value)))
            .ToList();
        var points = RedRing()
            .Match(note)
            .Groups[1]
            .Value.Split([' ', 'M', 'C'], StringSplitOptions.RemoveEmptyEntries)
            .Select(point => point.Split(',').Select(Number).ToArray())
            .ToList();
        var (x, y) = (points.Average(point => point[0]), points.Average(point => point[1]));
        var feet = drawn.Select(drive => drive.Foot).Distinct().Order().ToList();
        var foot = feet.MinBy(candidate => Math.Abs(candidate - NoteDriveHeight / 2 - y));
        var circledRow = drawn.Where(drive => drive.Foot == foot).ToList();

        Assert.Equal(shelf.Count, feet.Count);
        Assert.Equal(row, feet.IndexOf(foot));
        Assert.DoesNotContain(circledRow, drive => drive.X <= x && x <= drive.X + NoteDriveWidth);
        Assert.Equal(slot, circledRow.Count(drive => drive.X < x));
    }

    [Fact]
    public void The_sock_at_the_foot_of_the_stair_is_the_colour_the_story_gives_it()
    {
        var wool = SockWool().Match(Definition("house/cellar.scene", "stairwell")).Groups[1].Value;
        var light = Convert.FromHexString(wool[1..]).Average(channel => channel / 255.0);
        var colour = light > 0.85 ? "white" : "grey";
        var named = EnglishTexts()
            .Where(text => text.Contains("sock", StringComparison.OrdinalIgnoreCase))
            .SelectMany(text => Colour().Matches(text))
            .Select(match => match.Value.ToLowerInvariant())
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, name => Assert.Equal(colour, name));
    }

    [Fact]
    public void Each_intro_card_is_stamped_with_the_camera_of_the_room_that_it_shows()
    {
        var titles = Art("shots/titles.scene");
        for (var card = 0; card < IntroShot.IntroCount; card++)
        {
            var set = Regex
                .Match(titles, $@"^still intro_bg_{card + 1}\.jpg (\S+)", RegexOptions.Multiline)
                .Groups[1]
                .Value;
            var room = Room(set, titles);
            var stamp = new IntroShot(card).StampAt(0);
            if (CameraOf.TryGetValue(room, out var camera))
                Assert.StartsWith(camera + " ", stamp);
            else
                Assert.DoesNotContain(
                    CameraOf.Values,
                    other => stamp.StartsWith(other, StringComparison.Ordinal)
                );
        }
    }

    [Fact]
    public void The_viewer_at_home_is_stamped_at_the_hour_that_the_story_first_asks_for_a_rating()
    {
        var season = Shipped.Story("season");
        var rating = season
            .Order.Select(season.Node)
            .First(node => node is { Thread: "viewer", Clock: not null });
        var stamp = Enumerable
            .Range(0, IntroShot.IntroCount)
            .Select(card => new IntroShot(card).StampAt(0))
            .Single(stamp => stamp.StartsWith("VIEWER ", StringComparison.Ordinal));

        Assert.Contains($" {rating!.Clock}:00", stamp);
    }

    // CAM 04 looks along the bedroom corridor to the mirror at its end. Seen so, the plans' upper side is on the left:
    // each door must be on the side, and in the order towards the mirror, that both plans give its room.
    [Fact]
    public void The_corridor_camera_sees_the_doors_where_the_plans_put_them()
    {
        var rooms = PlanRooms();
        var mirror = PlanMirror().Match(Art("shots/episode2.scene"));
        var (mirrorX, corridorY) = (Number(mirror.Groups[1].Value), Number(mirror.Groups[2].Value));
        var doors = SceneDoor()
            .Matches(Definition("house/upstairs.scene", "corridor"))
            .Select(door =>
                (Room: door.Groups[1].Value, X: Number(door.Groups[2].Value), Z: Number(door.Groups[3].Value))
            )
            .ToList();
        var endOfCorridor = MirrorDepth().Match(Definition("house/upstairs.scene", "corridor"));

        Assert.True(doors.Count >= 4, "the corridor has fewer than four doors");
        // The camera looks from low depth to high, so the mirror must stand at the far end.
        Assert.All(doors, door => Assert.True(door.Z < Number(endOfCorridor.Groups[1].Value)));
        // On the plans the mirror is at the end of the corridor where x grows, so the camera faces that way.
        Assert.True(
            mirrorX > rooms.Values.Average(room => room.X),
            "the plans' mirror is not at the right-hand end"
        );
        foreach (var door in doors)
            Assert.True(
                door.X < 0 == rooms[door.Room].Y < corridorY,
                $"door {door.Room} is on the {(door.X < 0 ? "left" : "right")}, against the plans"
            );
        foreach (var (a, b) in doors.SelectMany(a => doors.Where(b => b.Room != a.Room), (a, b) => (a, b)))
            Assert.Equal(Math.Sign(Math.Round(a.Z - b.Z, 2)), Math.Sign(rooms[a.Room].X - rooms[b.Room].X));
    }

    // A line that counts a guest's doors from the mirror must count them on the plans, from the room the cast list gives.
    [Theory]
    [InlineData("calls.story", "tam: My room is two doors from the mirror.", "tam", 2)]
    [InlineData("ep02.story", "Tam, you're two doors from that mirror.", "tam", 2)]
    [InlineData("ep02.story", "They tried Nell's old room first.", "nell", 1)]
    public void A_room_placed_by_the_mirror_is_where_the_plans_and_the_cast_put_it(
        string script,
        string line,
        string guest,
        int doors
    )
    {
        Assert.Contains(line, Shipped.Text($"../art/story/{script}"));
        var cast = Regex.Match(
            Shipped.Text("../art/story/outline.md"),
            $@"^\| (\d) \| `{guest}` \|",
            RegexOptions.Multiline
        );
        Assert.True(cast.Success, $"the cast list gives {guest} no room");
        var rooms = PlanRooms();
        var mirror = PlanMirror().Match(Art("shots/episode2.scene"));
        var corridorY = Number(mirror.Groups[2].Value);
        var room = rooms[cast.Groups[1].Value];
        // Its own door, and every door on its side of the corridor towards the mirror, which ends it where x grows.
        var counted = rooms.Values.Count(other =>
            other.Y < corridorY == room.Y < corridorY && other.X >= room.X
        );

        Assert.Equal(doors, counted);
    }

    // The plans' north arrow decides which end of the hotel the tower stair is at; the story must name the same end.
    [Fact]
    public void The_story_puts_the_tower_at_the_end_of_the_hotel_where_the_plans_draw_its_stair()
    {
        var plan = Symbol("floor-plan", "documents.svg");
        var arrow = NorthArrow().Match(plan);
        Assert.True(arrow.Success, "the plan has no north arrow");
        // The arrow is drawn from its point: when its first stroke goes down the page, north is up, and west is left.
        Assert.True(Number(arrow.Groups[1].Value) > 0, "the north arrow does not point up the page");
        var stair = PlanStair().Match(Art("shots/episode2.scene"));
        var stairEnd = Number(stair.Groups[1].Value) < 640 ? "west" : "east";
        var named = EnglishTexts()
            .Where(text => TowerOrEnd().IsMatch(text))
            .SelectMany(text => Compass().Matches(text))
            .Select(match => match.Value.ToLowerInvariant())
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, end => Assert.Equal(stairEnd, end));
    }

    // A shot starts from a room, or from a definition in the same file that starts from one.
    private static string Room(string set, string scene) =>
        Regex.Match(scene, $@"^define {Regex.Escape(set)}\b.*\n  (\S+)", RegexOptions.Multiline)
            is { Success: true } found
            ? found.Groups[1].Value
            : set;

    private static IEnumerable<string> EnglishTexts() =>
        Shipped.Story("season").Strings.Values.Concat(Shipped.Story("prologue").Strings.Values);

    private static string Definition(string file, string name)
    {
        var text = Art(file);
        var start = Regex.Match(text, $@"^define {Regex.Escape(name)}[ \n]", RegexOptions.Multiline)
            is { Success: true } found
            ? found.Index
            : -1;
        Assert.True(start >= 0, $"{file} defines no {name}");
        var end = text.IndexOf("\ndefine ", start + 1, StringComparison.Ordinal);
        return end < 0 ? text[start..] : text[start..end];
    }

    // The rooms' numbers on the plans, where each is written.
    private static Dictionary<string, (double X, double Y)> PlanRooms() =>
        PlanLabel()
            .Matches(Symbol("floor-plan", "documents.svg"))
            .ToDictionary(
                label => label.Groups[3].Value,
                label => (X: Number(label.Groups[1].Value), Y: Number(label.Groups[2].Value))
            );

    private static string Art(string file) => Shipped.Text($"../art/media/{file}");

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Symbol(string id, string file = "devices.svg")
    {
        var drawings = Art($"drawings/{file}");
        var start = drawings.IndexOf($"<symbol id=\"{id}\"", StringComparison.Ordinal);
        Assert.True(start >= 0, $"{file} draws no {id}");
        return drawings[start..drawings.IndexOf("</symbol>", start, StringComparison.Ordinal)];
    }

    [GeneratedRegex(@"<text x=""(\d+)"" y=""(\d+)"">(\d)</text>")]
    private static partial Regex PlanLabel();

    [GeneratedRegex(@"^\s*bedroom-door number=(\d) at=(-?[\d.]+),[\d.]+,([\d.]+)", RegexOptions.Multiline)]
    private static partial Regex SceneDoor();

    [GeneratedRegex(
        @"^\s*box [\d.]+,[\d.]+,[\d.]+ \$beyond at=[-\d.]+,[-\d.]+,([\d.]+)",
        RegexOptions.Multiline
    )]
    private static partial Regex MirrorDepth();

    [GeneratedRegex(@"draw (\d+),(\d+) \S+ plan-mirror")]
    private static partial Regex PlanMirror();

    [GeneratedRegex(@"draw (\d+),(\d+) \S+ plan-stair")]
    private static partial Regex PlanStair();

    // The arrow's path: its point, then a stroke to the side and down, back to the shaft and out the other side.
    [GeneratedRegex(@"M\d+,\d+l-?\d+,(-?\d+)l-?\d+,-?\d+l-?\d+,-?\d+Z")]
    private static partial Regex NorthArrow();

    [GeneratedRegex(@"\b(?:tower|end)\b", RegexOptions.IgnoreCase)]
    private static partial Regex TowerOrEnd();

    [GeneratedRegex(@"\b(?:north|south|east|west)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Compass();

    [GeneratedRegex(@"<circle cx=""(\d+)"" cy=""(\d+)"" r=""40"" fill=""(#[0-9a-f]{6})""")]
    private static partial Regex DiscCircle();

    [GeneratedRegex(@"repeat (\d+) step=")]
    private static partial Regex StepCount();

    [GeneratedRegex(@"\bdrive number=(\d+)")]
    private static partial Regex DriveNumber();

    [GeneratedRegex(@"^  group at=", RegexOptions.Multiline)]
    private static partial Regex ShelfRow();

    private const double NoteDriveWidth = 28;
    private const double NoteDriveHeight = 52;

    [GeneratedRegex(@"M(\d+),(\d+)V\d+h28v52")]
    private static partial Regex NoteDrive();

    // Only the ring is a red stroke of curves, neither filled nor closed.
    [GeneratedRegex(@"d=""(M[^""]*C[^""]*)"" stroke=""#d8303c""/>")]
    private static partial Regex RedRing();

    [GeneratedRegex(@" sock wool=(#[0-9a-fA-F]{6})")]
    private static partial Regex SockWool();

    [GeneratedRegex(@"\b(\w+) (?:of them|iron steps)\b", RegexOptions.IgnoreCase)]
    private static partial Regex CountWord();

    [GeneratedRegex(@"\b(?:white|grey|black|blue|red|green|yellow|pink)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Colour();
}
