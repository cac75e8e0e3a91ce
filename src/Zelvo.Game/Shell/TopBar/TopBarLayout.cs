/*
 * Builds the top bar's node tree in code and hands out the two components that work on it. Build
 * creates both components first; then Club, Counter and Bell make their parts and store the labels
 * and nodes in the components' fields, so those are filled by the time the tree is returned.
 * Clicks and submitted searches are wired to methods of the MainBarView. Its Repaint later
 * replaces the starting figures set here with the user's own.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Shell.TopBar;

/// <summary>
/// The bar along the top of every page: club, level and experience; the three counters with their plus buttons; the
/// search field and the bell. It keeps its order in every language. The right end is left free for the menu's
/// page button, which belongs to the side menu.
/// </summary>
public static class TopBarLayout
{
    /// <summary>Room kept at the right end for the side menu's page button.</summary>
    public const float PageButtonWidth = 170;

    public static Node Build(out MainBarView bar, out EarnAndLoseResourceAnimationUI feedback)
    {
        // The locals stand in for the out parameters, which C# does not let a lambda capture; the
        // search wiring below needs view inside one.
        var view = bar = new MainBarView();
        var effects = feedback = new EarnAndLoseResourceAnimationUI();
        var search = Fields.Field("TopBar_Search", out var searchInput, icon: MaterialIconKind.Magnify).Named("Search").Width(190).GrowX(0).Height(36);
        view.SearchField = searchInput;
        // The gate is in SubmitSearchField, which ignores a submit below stage TopBarOpens or with
        // an empty field.
        searchInput.OnSubmit.Wire(_ => view.SubmitSearchField());

        // The order of the children is the order on screen. Spacer takes the free width and so
        // pushes search and bell to the right, and the closing Gap keeps them clear of the page
        // button. Both components are attached to this root, so they share its lifetime.
        var root = Row(
                Club(view),
                Gap(8),
                Counter("Coins", MaterialIconKind.Circle, Theme.Colors.Coin, view.OpenCoinBank, out view.Coin, out effects.coinLable, out effects.coinEarn, out effects.coinUse),
                Counter("Diamonds", MaterialIconKind.Diamond, Theme.Colors.Diamond, view.OpenDiamondBank, out view.Diamond, out effects.DiamondLable, out effects.DiamondEarn, out effects.DiamondUse),
                Counter("Research", MaterialIconKind.Flask, Theme.Colors.Research, view.OpenRNDBank, out view.RnD, out effects.RNDLable, out effects.RNDEarn, out effects.RNDUse),
                Buttons.QuietButton("TopBar_Register", view.OpenRegisteration, MaterialIconKind.AccountPlusOutline).Named("Register")
                    .Out(out view.Register).Height(36).Hidden(),
                Spacer(),
                search,
                Bell(view),
                Gap(PageButtonWidth))
            .Named("TopBar").KeepDirection().Padding(new Padding(16, 0, 16, 0)).Spacing(12).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Bar }, view, effects);
        // Free takes the line out of the row, so it uses up no width or spacing there.
        root.Add(Node("Line", new Box { Color = Theme.Colors.Line, HitTarget = false }).Free().Bottom(1));
        return root;
    }

    private static Node Club(MainBarView view)
    {
        var logoImage = new Image { PreserveAspect = true, HitTarget = false };
        // The component gets its image as Target here, before Repaint first calls Show on it with
        // the user's id.
        view.Logo = new ClubLogo { Target = logoImage };
        var logo = Node("Logo", logoImage, view.Logo).Size(40, 40);
        // The figure starts at 1, which is also what PlayerLevel.FromScore returns for a score
        // below 50.
        var level = Row(
                Words(Texts.Get("TopBar_Level") ?? "Level", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted)
                    .Add(new UILocalize { key = "TopBar_Level" }).Named("LevelCaption").FitWidth(),
                Figure("1", Theme.Type.Caption, FontWeight.Regular).Named("Level").Out(out Label levelLabel).FitWidth())
            .Named("LevelRow").Spacing(4).Align(Align.Start, Align.Center).Height(20).FitContent(horizontal: true, vertical: false);
        view.Level = levelLabel;
        // Name and level share what the club block leaves: 200 wide, less 40 for the logo and 10
        // of spacing, is 150. The name grows into whatever the level row does not use.
        var name = Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.MinFontSize = Theme.Type.Caption).Named("TeamName").Out(out Label teamName).GrowX();
        view.TeamName = teamName;
        // The XP label is hidden, though Repaint keeps its text current. Its variable is declared
        // inside this expression, so Also hands it to the view at the end of the chain, when it is
        // already set.
        return Row(
                logo,
                Column(
                        Row(name, level).Spacing(8).Align(Align.Start, Align.Center).Height(22),
                        FillBar.Make(Theme.Colors.Action, out view.CurrentXP).Named("CurrentXP").Width(92),
                        Words("", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Muted).Named("XP").Out(out Label xp).Hidden())
                    .Named("Info").Spacing(4).Align(Align.Center, Align.Start).Grow())
            .Named("Club").Also(_ => view.XP = xp).KeepDirection().Spacing(10).Align(Align.Start, Align.Center).Width(200).GrowX(0).Height(44);
    }

    /// <summary>
    /// Makes one counter pill and returns its parts through out parameters, which Build points
    /// straight at fields: value at the MainBarView, the other three at the feedback component.
    /// Since earn and use have the same type, swapping them would compile and exchange the two
    /// arrows.
    /// </summary>
    private static Node Counter(string name, MaterialIconKind icon, Color tint, Action onPlus,
        out Label? value, out Label? change, out Node? earn, out Node? use)
    {
        var plus = Buttons.PlusButton(onPlus).Named("Plus");
        var pill = Row(
                Node("Icon", new Icon { Kind = icon, Color = tint }).Size(22, 22),
                Figure("0").Named("Value").Out(out Label shown).MinWidth(40).FitWidth(),
                plus)
            .Named(name).KeepDirection().Padding(new Padding(10, 0, 6, 0)).Spacing(8).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = 18 }).Height(36).FitContent(horizontal: true, vertical: false);
        value = shown;

        // The feedback stands just under the pill, over the page, so it never moves the bar.
        var changeLabel = Figure("", Theme.Type.Caption).Named("Change").Out(out Label changed);
        changed.Color = tint;
        change = changed;
        // Both arrows start hidden and nothing in this class shows them; that is left to the
        // component that receives them.
        earn = Node("Earn", new Icon { Kind = MaterialIconKind.ArrowUpBold, Color = Theme.Colors.Action }).Size(16, 16).Hidden();
        use = Node("Use", new Icon { Kind = MaterialIconKind.ArrowDownBold, Color = Theme.Colors.Danger }).Size(16, 16).Hidden();
        pill.Add(Row(earn, use, changeLabel.FitWidth()).Named("Feedback").KeepDirection().Spacing(2).Free()
            .Pin(0.5f, 0, 0, -20).Size(90, 20));
        return pill;
    }

    private static Node Bell(MainBarView view)
    {
        var drop = Column().Named("NotificationList").Free().Pin(1, 0, 0, -8).Size(300, 0).Padding(12).Spacing(8)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 12 }).FitContent().Hidden();
        // With the pivot in the top right corner, that corner stays put while FitContent changes
        // the height, so the list grows downwards from the bell and its width reaches to the left.
        drop.Pivot = new(1, 1);
        view.NotificationList = drop;
        // Count must stay a direct child of Badge: Repaint reaches the badge as the label's parent
        // and shows it only while the unread count is above 0. A node put between them would be
        // switched instead.
        var badge = Node("Badge", new Box { Color = Theme.Colors.Danger, CornerRadius = 9, HitTarget = false },
                Figure("0", Theme.Type.Smallest).Setup<Label>(l => l.Align = TextAlign.Center).Named("Count").Out(out Label count).Fill())
            .Free().Pin(1, 1, 6, 4).Size(20, 18).Hidden();
        view.Notifications = count;
        var button = Node("Icon", new Icon { Kind = MaterialIconKind.BellOutline, Color = Theme.Colors.Text }).Fill(6);
        // The drop-down is a child of the bell, so its pin is measured from this 36 by 36 square.
        return Node("Bell", new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Button }, new Button().Also(b => b.OnClick.Wire(view.OpenNotification)),
            button, badge, drop).Size(36, 36);
    }

    /// <summary>
    /// Runs setup at once and returns the same object, so a step that needs an assignment or a call
    /// can stand inside a builder chain.
    /// </summary>
    private static T Also<T>(this T thing, Action<T> setup)
    {
        setup(thing);
        return thing;
    }

    /// <summary>Sizes a one-line label to its text along the row.</summary>
    private static Node FitWidth(this Node node) => node.FitContent(horizontal: true, vertical: false);
}
