/*
 * Builds the staff page's node tree and wires its parts together. Build makes two views that share
 * one body: the panel of kind cards, and the hidden list view with an info card beside the level
 * grids. StaffButtonManager holds the views and grids and announces the kind opened, while
 * StaffListViewCaller fills the same grids through one shared table. Card, LevelRow and Total each
 * create nodes and hand their labels and images to a component that repaints them later. Parts are
 * therefore assembled first and bound to the controller last.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// The staff page: six kind cards with the total, and a kind's description with its level rows once a card is
/// chosen. Built once; its views repaint from each controller change.
/// </summary>
public static class StaffPage
{
    public const string PageName = "Staff";

    /// <summary>The page, on the cards or, with <paramref name="open"/>, jumping to one kind's list as the "Staff" link does.</summary>
    public static Node Build(EngineContext engine, StaffController controller, StaffAndBuildingDB catalogue, UserStaff.StaffType? open = null)
    {
        _ = engine;
        var manager = new StaffButtonManager();
        var caller = new StaffListViewCaller();
        var table = new StaffListView { AutoSelectFirstRow = false, KeepDataOrder = true };
        // The table calls this factory when it needs a row, and each row gets the caller so that
        // it can ask for its own kind's hired id and salary time when it paints.
        table.TableRowObject = () => LevelRow(controller, catalogue, caller);

        // The cards are only built here; they are bound further down, once the page tree is
        // complete.
        var cards = StaffTexts.Kinds.Select(k => Card(controller, catalogue, manager, k)).ToList();
        var total = Total(controller);
        manager.StaffButtonsPanel = Column(
                Row(Styled.Title(Texts.Get("Staff") ?? "").Grow(), total.Width(360)).Spacing(12).Height(36),
                Grid(new Vector2(300, 270), 14, cards).StretchCells(1.5f).KeepDirection().Grow())
            .Padding(16).Spacing(12).Named("StaffButtonsPanel").Fill();

        var scroll = new ScrollView { Horizontal = false, Movement = ScrollMovement.Clamped };
        manager.Centring = new CenterEmployed { Scroll = scroll };
        var contents = Node("Contents", new Clip(), scroll, manager.Centring).Grow();
        // One column per kind, registered in the manager under its kind. The caller receives these
        // same nodes below, so the list that is opened is the one that was filled.
        foreach (var kind in StaffTexts.Kinds)
        {
            var grid = Column().Spacing(6).Named(kind.ToString()).Top(0).FitContent();
            contents.Add(grid);
            manager.Contents[kind] = grid;
        }

        (caller.AssistantcoachGrid, caller.TrainerGrid, caller.DoctorGrid, caller.BodyBuildingGrid, caller.TransferManagerGrid, caller.CoachAcademyGrid) =
            (manager.Contents[UserStaff.StaffType.Assistantcoach], manager.Contents[UserStaff.StaffType.Trainer], manager.Contents[UserStaff.StaffType.Doctor],
                manager.Contents[UserStaff.StaffType.Bodybuildingtrainer], manager.Contents[UserStaff.StaffType.Transfermanager], manager.Contents[UserStaff.StaffType.Coachacademy]);
        // The scroll view needs some content before a card is chosen, so it starts on the first
        // kind in card order, the assistant coach.
        scroll.Content = manager.Contents[StaffTexts.Kinds[0]];
        manager.Scroll = scroll;
        caller.StaffList = table;

        var title = Styled.Title("").Named("KindTitle");
        var heading = Styled.Heading("");
        var picture = new Image { PreserveAspect = true, HitTarget = false };
        var info = Styled.Paragraph("").Named("StaffInfo");
        manager.StaffInfor = Styled.Card(heading, Node("Employment", picture).Height(120), info.Grow()).Named("StaffInfor").Width(300);
        // The info card and the title serve all kinds, so they are rewritten each time a kind
        // opens. Before the first reply the data is null, and the picture is then the empty seat.
        manager.Opened += kind =>
        {
            var name = Texts.Get(kind.ToString()) ?? kind.ToString();
            title.Get<Label>()!.Text = name;
            heading.Get<Label>()!.Text = name;
            picture.Picture = DetailPicture(catalogue, controller.Response.data?.userStaff, kind);
            info.Get<Label>()!.Text = UserStaffView.GetInfoText(kind);
        };
        // A hire or a firing from the open list changes who sits in the panel's seat.
        controller.Changed += data =>
        {
            // With no list open there is no kind to draw, and the next opening sets the picture
            // anyway. The texts depend on the kind alone, so a staff change leaves them as they
            // are.
            if (manager.Open is { } kind)
                picture.Picture = DetailPicture(catalogue, data.userStaff, kind);
        };
        manager.StaffScrollView = Column(
                Row(Buttons.IconButton(MaterialIconKind.ArrowLeft, manager.Exit).Named("Back"), title.Grow()).Spacing(8).Height(36),
                Row(manager.StaffInfor, contents).Spacing(14).Grow())
            .Padding(16).Spacing(12).Named("StaffScrollView").Fill().Hidden();

        // The manager and the caller are components of the page node itself. The table sits in a
        // hidden node of its own, since its rows are drawn into the kind grids and not beneath it.
        var page = Node(PageName, Styled.PageBackground(), manager, caller,
            Node("StaffList", table).Hidden(),
            Node("Body", manager.StaffButtonsPanel, manager.StaffScrollView).Fill()).Fill();
        controller.Page = page;
        // Runs with true when the page is shown and false when it is left; both values are passed
        // on to the controller after the list has been closed.
        page.Add(new PageData(on =>
        {
            // Leaving the page closes the list, so a later jump is taken by its card.
            if (!on)
                manager.Exit();
            controller.OnGetData(on);
        }));
        // Bind repaints the card at once and may take a waiting jump, which needs an active node
        // to start its routine, so the cards must already hang in the page.
        foreach (var card in cards)
            card.Get<UserStaffView>()!.Bind(controller);
        // Bind only subscribes; the grids and the table must be set by now, because the fill skips
        // a kind without a grid and does nothing without a table.
        caller.Bind(controller);
        // Written after the cards are bound, so their first repaint cannot take this key; a later
        // repaint, such as the one on being shown, does. The value is the kind's name, for example
        // "Doctor", which the card compares ignoring case.
        if (open is { } jump)
            LoadingController.bag[OpenStaffOnClick.BagKey] = jump.ToString();
        return page;
    }

    /// <summary>The open kind's hired level in its seat, or the empty seat that asks for a hire.</summary>
    public static Engine.Resources.Picture? DetailPicture(StaffAndBuildingDB catalogue, UserStaff? club, UserStaff.StaffType kind) =>
        StaffHiring.Hired(club, kind) is { } hired ? catalogue.GetStaff(hired.GetType(), hired.level) : catalogue.GetEmploymentIcon(kind);

    /// <summary>
    /// The summary row in the page's header. The calculator hides the coins, the plus sign or the
    /// diamonds as whole nodes, so each is handed over as a node, with the two figure labels beside
    /// them.
    /// </summary>
    private static Node Total(StaffController controller)
    {
        var total = new StaffTotalPriceCalculator();
        var coins = Money("", "coin").Named("Coins").Width(110).Grow(0);
        var plus = Styled.Body("+").Width(12).Named("Plus");
        var diamonds = Money("", "diamond").Named("Diamonds").Width(70).Grow(0);
        (total.coinsGameobject, total.pluseGameobject, total.diamondsGameobject) = (coins, plus, diamonds);
        // The node named "Figure" is preferred for the coin label; failing that, the first label
        // found is used, hidden ones included.
        total.TotalCoinLabel = coins.FindDeep("Figure")?.Get<Label>() ?? coins.GetInChildren<Label>(includeInactive: true);
        total.TotalDiamondLabel = diamonds.GetInChildren<Label>(includeInactive: true);
        var node = Row(Styled.Muted(Texts.Get("TotalSalary") ?? "").Grow(), coins, plus, diamonds).Spacing(8).Height(28).Named("Total").Add(total);
        // Binding paints the total straight away, so the labels and nodes must be assigned before
        // it.
        total.Bind(controller);
        return node;
    }

    /// <summary>A price widget: the currency's icon and the short number, or the free text.</summary>
    private static Node PriceWidget(out PriceUI price, Align along)
    {
        // A lambda may not capture an out parameter, so the label setup below goes through this
        // local, which refers to the same object.
        var made = price = new PriceUI();
        return Row(Node("Icon", made.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(18, 18),
                Styled.Figure("").Setup<Label>(l => made.priceLable = l).Width(56))
            .Spacing(4).Align(along, Align.Center).Named("Fee").Add(made);
    }

    /// <summary>A kind's card: the hired level's picture, letter, price and end of contract; or the hire face.</summary>
    public static Node Card(StaffController controller, StaffAndBuildingDB catalogue, StaffButtonManager manager, UserStaff.StaffType kind)
    {
        // The view finds its parts through these fields and skips those left null, so a part not
        // assigned here would keep its initial look without an error.
        var view = new UserStaffView { Staff = kind, Catalogue = catalogue, buttonManager = manager, Controller = controller };
        var tag = Styled.Tag("", Theme.Colors.Quiet).Named("Level");
        view.Level = tag.GetInChildren<Label>(includeInactive: true);
        view.qualityBG = tag.Get<Box>();
        var texture = Picture(null);
        view.Texture = texture.Get<Image>();
        var name = Styled.Body("").Named("Name").Height(22);
        view.Name = name.Get<Label>();
        // Caption and figure share one row, kept as PriceLine, so an empty seat hides both
        // together.
        var price = Row(Styled.Muted(Texts.Get("Price") ?? "").Grow(), PriceWidget(out view.price, Align.End).Width(140)).Height(20).Named("PriceLine");
        view.PriceLine = price;
        var salaryText = Styled.Muted("").Named("SalaryText");
        var salaryTime = Styled.Figure("").Setup<Label>(l => l.Align = TextAlign.End).Named("SalaryTime");
        (view.SalaryText, view.SalaryTime) = (salaryText.Get<Label>(), salaryTime.Get<Label>());
        // When the catalogue has no picture for the empty seat, a drawn icon takes its place. Both
        // this node and the hire text below show only while nobody is hired.
        var employment = Node("Employment", catalogue.GetEmploymentIcon(kind) is { } icon
            ? new Image { Picture = icon, PreserveAspect = true, HitTarget = false }
            : new Icon { Kind = MaterialIconKind.AccountPlus, Color = Theme.Colors.Muted }).Grow();
        var hire = Styled.Body(TranslateHelper.Buy).Setup<Label>(l => l.Align = TextAlign.Center).Named("Hire");
        (view.Employment, view.icon) = (employment, hire);
        var head = Row(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()).Grow(), tag).Height(28);
        var content = Column(texture.Grow(), name, price, Row(salaryText.Grow(), salaryTime.Width(140)).Height(20), employment, hire).Spacing(6).Grow();
        // The button must sit on the same node as the view, because Bind looks for it there to
        // listen for taps.
        return Styled.Card(head, content).Named(kind.ToString()).Add(new Button(), view);
    }

    /// <summary>The level row template: every part is drawn once, and <see cref="StaffRowTable.SetData"/> shows the ones that apply.</summary>
    public static Node LevelRow(StaffController controller, StaffAndBuildingDB catalogue, StaffListViewCaller caller)
    {
        // No record is known yet: this fills the row's part fields, and SetData later gives them
        // their values.
        var row = new StaffRowTable { staff_controller = controller, Catalogue = catalogue, Caller = caller };
        var sprite = Node("Sprite", row.Sprite = new Box { CornerRadius = Theme.Corner.Row }).Width(6);
        var texture = Picture(null).Size(54, 54);
        row.Texture = texture.Get<Image>();
        var tag = Styled.Tag("", Theme.Colors.Quiet).Named("Level");
        row.Level = tag.GetInChildren<Label>(includeInactive: true);
        row.LevelBack = tag.Get<Box>();
        var name = Styled.Body("").Named("Name").Grow();
        row.Name = name.Get<Label>();
        var ability1 = Styled.Muted("").Named("AbilityDes1").Height(16);
        var ability2 = Styled.Muted("").Named("AbilityDes2").Height(16);
        (row.AbilityDes1, row.AbilityDes2) = (ability1.Get<Label>(), ability2.Get<Label>());
        var salaryText = Styled.Muted(Texts.Get("EndOfContract") ?? "").Named("SalaryText");
        var salaryTime = Styled.Figure("").Named("SalaryTime");
        (row.SalaryText, row.SalaryTime) = (salaryText.Get<Label>(), salaryTime.Get<Label>());
        // The button passes its own loading view to the handler, and the out argument stores that
        // view on the row so that SetData can show or hide the button.
        var buy = BusyButtonLayout.BusyButton("Buy", row.Buy, out row.BuyBotton).Named("BuyBotton").Size(120, Theme.Space.ButtonHeight);
        var fire = BusyButtonLayout.BusyButton("Fire", row.Fire, out row.FireBotton, isOk: false)
            .Setup<Box>(b => b.Color = Theme.Colors.Danger).Named("FireBotton").Size(120, Theme.Space.ButtonHeight);
        row.BuyOK = Node("BuyOK", new Icon { Kind = MaterialIconKind.CheckCircle, Color = Theme.Colors.Action }).Size(30, 30);
        var background = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row };
        row.RowBackground = background;
        // Buy, fire and the hired mark are pinned to the same point of the last cell. That works
        // because SetData leaves exactly one of them visible: buy on a level not hired, otherwise
        // fire or the mark, depending on CanFire.
        return Row(
                sprite,
                texture,
                Column(Row(tag, name).Spacing(8).Height(24), ability1, ability2).Spacing(2).Grow(),
                PriceWidget(out row.Price, Align.Start).Width(100),
                Column(salaryText, salaryTime).Width(130),
                Node("Action", buy.Pin(0.5f, 0.5f), fire.Pin(0.5f, 0.5f), row.BuyOK.Pin(0.5f, 0.5f)).Width(130))
            .Spacing(10).Padding(8).Named("Row")
            .Add(background, row)
            .Height(70);
    }
}
