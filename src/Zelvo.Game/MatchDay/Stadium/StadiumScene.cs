/*
 * Builds the stadium's node tree in code and wires its components to one another. Build creates
 * the controllers first, then hands them to the helpers for the stands, scoreboard and note strip,
 * which create the labels and images and store them in the controllers' fields. It returns the
 * root together with the controllers, so a caller can reach them without searching the tree. Sizes
 * are fixed numbers that depend on one another, so moving one piece usually means checking its
 * neighbours.
 */
using System.Numerics;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>
/// The stadium from the side under floodlights: the away stand on the left, the home stand on the right, the pitch
/// with its goals across the middle, the scoreboard above and the note strip below. Everything is placed in scene
/// units from the centre, so the scene reads the same in every language.
/// </summary>
public static class StadiumScene
{
    public const float Width = 960;
    public const float Height = 540;
    public const int Rows = 3;
    public const int Columns = 11;

    /// <summary>
    /// The finished tree and the components the caller may want to drive or inspect; they are the
    /// same instances that sit in the tree.
    /// </summary>
    public sealed record Built(Node Root, StadiumController Stadium, BallController Ball, EventNoteReporter Notes, StadiumFeeder Feeder);

    public static Built Build(EngineContext engine, MatchReporter? reporter, Random? random = null)
    {
        // A caller that passes its own seeded Random can get repeatable choices from the
        // controller.
        var stadium = new StadiumController { Random = random ?? new Random() };
        var ball = new BallController { stad = stadium };
        var notes = new EventNoteReporter();
        var feeder = new StadiumFeeder { Reporter = reporter, Stadium = stadium, Ball = ball, Notes = notes };

        var arena = Node("Arena", new Image { Picture = engine.Assets.Picture("art/match/stadium-arena"), HitTarget = false }).Fill();
        var away = Stand("AwayTransform", home: false, engine);
        var home = Stand("HomeTransform", home: true, engine);
        // The stands mirror each other about the centre: this one covers x from -450 to -150 and
        // the home stand 150 to 450, inside the scene's 480 to either side.
        Pin(away, new Vector2(-300, -15), new Vector2(300, 110));
        Pin(home, new Vector2(300, -15), new Vector2(300, 110));
        (stadium.AwayTransform, stadium.HomeTransform) = (away, home);

        var ballNode = Node("Ball", new Image { Picture = engine.Assets.Picture("art/match/ball"), HitTarget = false }, ball).Size(18, 18);
        Pin(ballNode, Vector2.Zero, new Vector2(18, 18));
        var pitch = Node("Pitch", new Image { Picture = engine.Assets.Picture("art/match/stadium-ground"), HitTarget = false });
        Pin(pitch, new Vector2(0, -2), new Vector2(640, 64));
        // The ball is a child of the ground, so it moves along when the ground turns, and it comes
        // after the pitch so that it is drawn over it.
        var ground = Node("Ground", pitch, ballNode);
        // The ball rests on the grass line; the ground turns about the centre spot when it rocks.
        Pin(ground, new Vector2(0, 140), new Vector2(640, 64));
        ball.Ground = ground;

        var board = Scoreboard(engine, stadium);
        var strip = NoteStrip(engine, notes);
        // Child order is drawing order: the arena lies behind, and the board and strip come last,
        // on top. The stadium and feeder are components of the root itself, so the feeder attaches
        // and detaches as the whole scene is shown and hidden.
        var root = Node("StadiumScene", new Box { Color = Color.Hex("#0B1424") }, new Clip(), arena, away, home, ground, board, strip, stadium, feeder)
            .Size(Width, Height);
        return new Built(root, stadium, ball, notes, feeder);
    }

    /// <summary>Rows of spectators on a stand; the columns are the wave's groups, nearest the pitch first.</summary>
    private static Node Stand(string name, bool home, EngineContext engine)
    {
        var stand = Node(name);
        var side = home ? "home" : "away";
        // Loaded once per stand and shared by its 33 figures.
        var pictures = Enumerable.Range(1, 3).Select(v => engine.Assets.Picture("art/match/stadium-fan-" + side + v)).ToArray();
        var i = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                // Back rows first, so the front ones cover them; higher rows sit further up and a little inward.
                var r = Rows - 1 - row;
                // Columns are 24 apart and centred: column 0 is at -120, column 5 at 0 and column
                // 10 at 120. The middle row shifts by 12, half a column, so its figures show
                // between those in front.
                var x = ((col - ((Columns - 1) / 2f)) * 24) + (r % 2 == 0 ? 0 : 12);
                // This y goes straight to Place and counts upwards, unlike the offsets given to
                // Pin: the front row is at -26, the back row at 34.
                var y = (r * 30) - 26;
                // The numbering is mirrored so that both stands count alike from the outside in:
                // group 0 is away column 0 and home column 10.
                var group = home ? Columns - 1 - col : col;
                // A figure belongs to one stand only; -1 marks the other side's wave as not its
                // own.
                var figure = new SpectatorAnimation { HomeWaveGroup = home ? group : -1, AwayWaveGroup = home ? -1 : group };
                // The pattern is fixed, not random. With three pictures, each step along a row
                // moves on by one, so neighbours differ: the back row starts 2, 0, 1.
                var node = Node("Fan" + i, new Image { Picture = pictures[((i * 7) + r) % pictures.Length], HitTarget = false }, figure);
                i++;
                node.Free().Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(20, 30));
                stand.Add(node);
            }
        }

        return stand;
    }

    private static Node Scoreboard(EngineContext engine, StadiumController stadium)
    {
        var frame = Node("Board", new Image { Picture = engine.Assets.Picture("art/match/stadium-board"), HitTarget = false }).Fill();
        var homeScore = Digit("HomeScore", 40, Theme.Colors.Text).Out(out Label homeLabel);
        var awayScore = Digit("AwayScore", 40, Theme.Colors.Text).Out(out Label awayLabel);
        var minute = Digit("MinDigit", 26, Theme.Colors.Coin).Out(out Label minuteLabel);
        Pin(homeScore, new Vector2(-62, -6), new Vector2(60, 52));
        Pin(awayScore, new Vector2(62, -6), new Vector2(60, 52));
        Pin(minute, new Vector2(0, -6), new Vector2(56, 36));
        var extraDigit = Digit("ExtraMinDigit", 18, Theme.Colors.Text).Out(out Label extraLabel);
        // The popup and the stadium controller get the same label, so a text set through either
        // one shows in the same place.
        var popup = new ExtraTimePopup { ExtraTimeLabel = extraLabel, SlideOffset = Vector3.Zero };
        var plus = Digit("Plus", 18, Theme.Colors.Text).Setup<Label>(l => l.Text = "+");
        Pin(plus, new Vector2(-13, 0), new Vector2(16, 24));
        Pin(extraDigit, new Vector2(7, 0), new Vector2(26, 24));
        var extra = Node("ExtraMinPopup", new Box { Color = Theme.Colors.Danger, CornerRadius = 6 }, new Group(), popup, plus, extraDigit);
        // The badge reaches down to 46 while the board ends at 42, so it hangs 4 units below the
        // frame.
        Pin(extra, new Vector2(0, 34), new Vector2(54, 24));
        (stadium.HomeScore, stadium.AwayScore, stadium.MinDigit, stadium.ExtraMinDigit, stadium.ExtraMinPopup) = (homeLabel, awayLabel, minuteLabel, extraLabel, popup);
        var board = Node("Scoreboard", frame, homeScore, awayScore, minute, extra);
        Pin(board, new Vector2(0, -222), new Vector2(240, 84));
        return board;
    }

    private static Node NoteStrip(EngineContext engine, EventNoteReporter notes)
    {
        // The out arguments write straight into the reporter's fields, so the note is wired as
        // soon as this call returns.
        var left = Note("LeftNote", out notes.LeftText, out notes.LeftMin, out notes.LeftIcon, TextAlign.Left);
        var right = Note("RightNote", out notes.RightText, out notes.RightMin, out notes.RightIcon, TextAlign.Right);
        var mid = Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Coin).Setup<Label>(l => l.Align = TextAlign.Center).Named("MidText").Out(out Label midText);
        Pin(mid, Vector2.Zero, new Vector2(200, 28));
        var midNote = Node("MidNote", mid).Hidden();
        Pin(midNote, Vector2.Zero, new Vector2(200, 40));
        notes.MidText = midText;
        (notes.LeftNote, notes.RightNote, notes.MidNote) = (left, right, midNote);
        // The side notes cover 104 to 420 on either side and the middle one stays within 100 of
        // the centre, so the three don't overlap even when shown together.
        Pin(left, new Vector2(-262, 0), new Vector2(316, 40));
        Pin(right, new Vector2(262, 0), new Vector2(316, 40));
        var strip = Node("EventNoteReporter", new Box { Color = Color.Hex("#0B1424").WithAlpha(0.82f), CornerRadius = Theme.Corner.Card }, notes, left, midNote, right);
        Pin(strip, new Vector2(0, 230), new Vector2(900, 52));
        return strip;
    }

    /// <summary>A side's note: icon, minute and text, the icon towards the screen's edge.</summary>
    private static Node Note(string name, out Label? text, out Label? minute, out Image? icon, TextAlign align)
    {
        var leftSide = align == TextAlign.Left;
        var image = new Image { PreserveAspect = true, HitTarget = false };
        var iconNode = Node("Icon", image);
        var min = Digit("Min", Theme.Type.Body, Theme.Colors.Coin).Out(out Label minLabel);
        var words = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; }).Named("Text").Out(out Label textLabel);
        // Flips the offsets for the right note. On the left, the icon is centred at -140, the
        // minute at -106 and the text at 32; on the right the signs are reversed. The text then
        // ends at 150, inside the note's half width of 158.
        var sign = leftSide ? -1 : 1;
        Pin(iconNode, new Vector2(sign * 140, 0), new Vector2(28, 28));
        Pin(min, new Vector2(sign * 106, 0), new Vector2(36, 24));
        Pin(words, new Vector2(sign * -32, 0), new Vector2(236, 26));
        (text, minute, icon) = (textLabel, minLabel, image);
        return Node(name, iconNode, min, words).Hidden();
    }

    /// <summary>
    /// The direction is fixed left to right so that figures and the plus sign keep their order in
    /// right-to-left languages too.
    /// </summary>
    private static Node Digit(string name, float size, Color color) =>
        Node(name, new Label { Text = "", FontSize = size, Weight = FontWeight.Bold, Color = color, Align = TextAlign.Center, Direction = TextDirection.LeftToRight });

    /// <summary>Pins a node by its centre at an offset from its parent's centre (y down), with a size.</summary>
    private static void Pin(Node node, Vector2 offset, Vector2 size) =>
        node.Free().Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(offset.X, -offset.Y), size);
}
