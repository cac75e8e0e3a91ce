/*
 * Builds the node tree of the club's grounds and wires it to the buildings controller. Build makes
 * the pictures through Item, the level badges through Badge, the background through Decorations,
 * and a hidden level strip per kind whose grid it registers for the list caller. One captured
 * variable, open, holds the kind whose strip is showing: a click changes it and then runs Paint,
 * which also runs on the controller's Changed event and once at the end of Build. Paint reads
 * controller.Response afresh, so no copy of the club's record is kept here.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The club's grounds: a ground to drag and zoom with one downloaded picture per building at its level, the level
/// badges, and under the map the level strip of the building last clicked. Built once; it follows the controller.
/// </summary>
public static class BuildingsMap
{
    public const string Name = "BuildingsMap";
    public static readonly Vector2 GroundSize = new(1400, 860);
    /// <summary>
    /// Serves as both the opening scale and the lower zoom limit; the 1400 by 860 ground at 0.7
    /// shows as 980 by 602.
    /// </summary>
    public const float StartScale = 0.7f;

    /// <summary>The game's own picture of the bank, shown when the web site's cannot be had.</summary>
    public const string BankArt = "art/currency/coin-pile";

    private static readonly Color Grass = Color.Hex("#2F8A4C");
    private static readonly Color GrassDark = Color.Hex("#277A41");
    private static readonly Color Road = Color.Hex("#5B6678");
    private static readonly Color Plot = Color.Hex("#3A9A58");
    private static readonly Color Tree = Color.Hex("#1D6B38");

    /// <summary>The map; its level strips' grids are handed to <paramref name="grids"/> by name for the list caller to fill.</summary>
    public static Node Build(BuildingsController controller, StaffAndBuildingDB catalogue, Dictionary<string, Node> grids)
    {
        // Null means no strip is shown. The click handlers write this variable and Paint reads it.
        UserBuilding.Type? open = null;
        // Item fills these slots through its callback, in the order of MapItems.All. The fill view
        // below receives both arrays, so their indexes must keep matching.
        var views = new BuildingMapItemView[MapItems.All.Length];
        // ToArray runs Item at once: the view slots are filled before the fill view is made, and
        // the click wiring further down reaches the same nodes that were put on the ground.
        var items = MapItems.All.Select((item, i) => Item(item, catalogue, v => views[i] = v, () =>
        {
            // Clicking a kind opens its strip and clicking it again closes it; an item without a
            // kind sets null, which closes whatever strip is open.
            open = item.className is { } kind && open != kind ? kind : null;
            return open;
        })).ToArray();
        var ground = Node("Ground", new Box { Color = Grass }, Decorations(), items);
        ground.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, GroundSize);
        // A wheel step of 0 keeps the wheel from scrolling the ground, leaving it to the zoom
        // component.
        var view = new ScrollView { Content = ground, WheelStep = 0, Movement = ScrollMovement.Clamped };
        var viewport = Node("Viewport", new Box { Color = GrassDark, CornerRadius = Theme.Corner.Card }, new Clip { CornerRadius = Theme.Corner.Card }, view, ground).Grow();
        // The whole ground is in view at first; the wheel zooms in to two and a half times.
        ground.LocalScale = new Vector3(StartScale);
        viewport.Add(new Zoom { view = view, MinScale = StartScale, MaxScale = 2.5f });
        var badges = Node("Badges", Row(BuildingKinds.All.Select(Badge)).Spacing(6).KeepDirection().Padding(6)
            .Add(new Box { Color = Theme.Colors.Bar.WithAlpha(0.8f), CornerRadius = Theme.Corner.Row }).Fill()).Height(40);
        // The strips stand in the order of BuildingKinds.All, because Paint pairs them with their
        // kinds by index.
        var strips = BuildingKinds.All.Select(kind =>
        {
            var grid = Row().Spacing(10).KeepDirection().Named(BuildingKinds.GridName(kind, map: true)).Fill();
            grids[grid.Name] = grid;
            return Node("MapStrip " + kind, grid).Fill().Hidden();
        }).ToArray();
        var stripHolder = Node("LevelStrip", strips).Height(150).Hidden();
        var fill = new BuildingMapFillView(MapItems.All, views);
        var levels = new MapBuildingLevelView();
        // The lookup path depends on the row's node name and on the name set in Badge, so a rename
        // there must be repeated here.
        foreach (var kind in BuildingKinds.All)
            levels.Bind(kind, badges.Find("Row/Badge " + kind)!);
        badges.Add(levels);
        var hint = Styled.Muted(Texts.Get("BuildingsMapHint") ?? "").Named("Hint").Setup<Label>(l => l.Align = TextAlign.Center)
            .Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(0, 20));
        viewport.Add(hint);
        var root = Column(
                badges,
                viewport,
                stripHolder)
            .Spacing(10).Named(Name).Add(fill);
        void Paint()
        {
            var data = controller.Response.data;
            levels.OnObjectChange(data?.userBuilding);
            stripHolder.SetActive(open != null);
            for (var i = 0; i < strips.Length; i++)
                strips[i].SetActive(BuildingKinds.All[i] == open);
            fill.OnObjectChange(data?.userBuilding);
        }

        // Item has already registered the toggle on the same button. Paint has to follow it, or it
        // would show the strips for the previous value of open.
        foreach (var item in items)
            item.Get<Button>()!.OnClick.Listen(Paint);
        controller.Changed += _ => Paint();
        // Covers data the controller may already hold, since Changed reports later replies only.
        Paint();
        return root;
    }

    private static Node Badge(UserBuilding.Type kind) =>
        Row(Node("Sprite", new Box { Color = Theme.Colors.Quiet, CornerRadius = 6 },
                    Styled.Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction).Setup<Label>(l => l.Align = TextAlign.Center).Named("Letter").Fill()).Size(24, 24),
                Styled.Muted(Texts.Get(kind.ToString()) ?? kind.ToString()).Named("Name").Grow())
            .Spacing(4).Named("Badge " + kind).Width(148).Height(28);

    private static Node Item(MapItemName item, StaffAndBuildingDB catalogue, Action<BuildingMapItemView> made, Func<UserBuilding.Type?> toggle)
    {
        var loading = Node("Loading", new Zelvo.Game.Toolkit.Loading.Spinner { Color = Theme.Colors.Text }, new RotaterObject()).Size(40, 40).Pin(0.5f, 0.5f);
        var picture = new Image { PreserveAspect = true, HitTarget = false };
        var view = new BuildingMapItemView { Loading = loading, Picture = picture };
        // The engine is read when the fallback is asked for, not while the item is being built. An
        // item with a kind falls back to the catalogue's picture of that level, one without a kind
        // to the bank picture.
        view.Fallback = level => item.className is { } kind ? catalogue.GetBuilding(kind, level) : view.Engine.Assets.Picture(BankArt);
        made(view);
        // The pad is inset by 12 percent of the item's size, so an item of 200 gets a margin of 24
        // on each side.
        var node = Node(item.itemName, Node("Pad", new Box { Color = Plot, CornerRadius = item.Size / 2 }).Fill(item.Size * 0.12f),
                Node("Picture", picture).Fill(), loading, view, new Button())
            .Setup<Button>(b => b.OnClick.Listen(() => toggle()));
        // The pivot is the middle, so item.At gives the picture's centre on the ground, not a
        // corner.
        node.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), item.At, new Vector2(item.Size));
        return node;
    }

    /// <summary>Roads joining the plots, and rows of trees along the edges.</summary>
    private static Node Decorations()
    {
        Node Strip(string name, Vector2 at, Vector2 size) => Node(name, new Box { Color = Road, CornerRadius = 8, HitTarget = false })
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), at, size);
        Node TreeAt(int i, Vector2 at) => Node("Tree" + i, new Box { Color = Tree, CornerRadius = 14, HitTarget = false })
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), at, new Vector2(28));
        // The trees' centres run from x 60 to 60 + 13 * 98 = 1334, inside the ground's width of
        // 1400. The second row is numbered from 20, which keeps its node names apart from Tree0 to
        // Tree13.
        var trees = Enumerable.Range(0, 14).Select(i => TreeAt(i, new Vector2(60 + i * 98, 30)))
            .Concat(Enumerable.Range(0, 14).Select(i => TreeAt(20 + i, new Vector2(60 + i * 98, 830))));
        return Node("Decor", Strip("MainRoad", new(700, 430), new(1300, 34)), Strip("NorthRoad", new(700, 650), new(34, 420)),
            Strip("SouthRoad", new(700, 200), new(34, 420)), trees).Fill();
    }
}
