using System.Numerics;
using Material.Icons;
using SkiaSharp;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// The side menu: "Side Menu" > "Panel Side" (first child) > "ManuBarBG" (first child, a scroll view) >
/// "Viewport/Content" > one toggle per entry, named as the entry; and the page button "Panel Side/ Page Mark" that
/// shows the open page's title in the top bar's right end.
/// </summary>
public static class SideMenuLayout
{
    public const float PanelWidth = 262;
    public const float EntryHeight = 46;
    public const string PageMarkName = " Page Mark";

    /// <summary>What the layout hands back: the controller, the slide, and each entry's toggle by name.</summary>
    public sealed record Built(Node Root, SideMenuController Controller, SideMenuSlide Slide, ToggleGroup Group,
        IReadOnlyDictionary<string, Toggle> Tabs, Label PageTitle, Node Items);

    public static Built Build()
    {
        var controller = new SideMenuController();
        var slide = new SideMenuSlide();
        // No entry is on until the start-up switches the home page on, so that switch-on asks for the home data once;
        // from then on one entry stays on (the menu latches the group when an entry is chosen).
        var group = new ToggleGroup { AllowSwitchOff = true };
        var tabs = new Dictionary<string, Toggle>(StringComparer.Ordinal);
        var content = Column().Named("Content").Padding(new Padding(8, 8, 8, 8)).Spacing(4).FitContent();
        content.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 0));
        foreach (var entry in MenuEntry.All)
        {
            content.Add(Entry(entry, group, controller, out var toggle));
            tabs[entry.Name] = toggle;
        }

        var viewport = Node("Viewport", new Clip(), content).Fill();
        var scroll = new ScrollView { Content = content, Viewport = viewport, Horizontal = false, Movement = ScrollMovement.Clamped };
        var menuBar = Node("ManuBarBG", new Box { Color = Theme.Colors.Bar }, scroll, viewport).Fill();

        var title = Words(Texts.Get(MenuEntry.All[0].TitleKey) ?? "", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text)
            .Add(new UILocalize { key = MenuEntry.All[0].TitleKey })
            .Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Named("Title").Out(out Label pageTitle).Grow();
        var pageMark = Row(title, Node("Icon", new Icon { Kind = MaterialIconKind.Menu, Color = Theme.Colors.Text }).Size(24, 24))
            .Named(PageMarkName).KeepDirection().Padding(new Padding(16, 0, 12, 0)).Spacing(8).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, Clicked(() =>
            {
                controller.OnClick();
                slide.Toggle();
            }))
            .Free();
        // Placed in the top bar: its right edge 16 from the window's edge while the panel is closed.
        pageMark.Place(new(0, 1), new(0, 1), new(0, 1), new(-16 - TopBarLayout.PageButtonWidth, Theme.Space.TopBar - 10),
            new(TopBarLayout.PageButtonWidth, Theme.Space.TopBar - 20));

        var panel = Node("Panel Side", menuBar, pageMark);
        panel.Place(new(1, 0), new(1, 1), new(0, 1), new(0, -Theme.Space.TopBar), new(PanelWidth, -Theme.Space.TopBar));
        panel.Add(Node("Edge", new Box { Color = Theme.Colors.Line, HitTarget = false }).Free().Place(new(0, 0), new(0, 1), new(0, 0.5f), Vector2.Zero, new(1, 0)));

        var outside = Node("Outside", new Box { Color = Color.Clear }, Clicked(slide.Close)).Hidden();
        outside.Fill(new Padding(0, Theme.Space.TopBar, PanelWidth, 0));

        slide.Panel = panel;
        slide.PageMark = pageMark;
        slide.Outside = outside;
        slide.PageMarkX = pageMark.AnchoredPosition.X;

        controller.matchMenuItem = content.Find(MenuEntry.Match);
        controller.staffMenuItem = content.Find(MenuEntry.Employee);
        controller.buildingsMenuItem = content.Find(MenuEntry.Buildings);
        controller.transferMenuItem = content.Find(MenuEntry.Transfer);
        controller.calendarMenuItem = content.Find(MenuEntry.Calendar);
        controller.accountingMenuItem = content.Find(MenuEntry.Accounting);
        controller.rankingMenuItem = content.Find(MenuEntry.Ranking);

        var root = Node("Side Menu", controller, slide, panel, outside, group).Fill();
        return new Built(root, controller, slide, group, tabs, pageTitle, content);
    }

    private static Node Entry(MenuEntry entry, ToggleGroup group, SideMenuController controller, out Toggle toggle)
    {
        // The glow follows the entry's own rounded picture and stands behind it; the opaque fill keeps it to a rim.
        var background = new Image { Picture = RoundedPicture(), Color = Theme.Colors.Bar, Mode = ImageMode.Sliced, Border = new SKRect(12, 12, 12, 12) };
        var fill = new Box { Color = Theme.Colors.Bar, CornerRadius = Theme.Corner.Row };
        var lit = Node("On", new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Row, HitTarget = false }).Fill();
        var made = toggle = new Toggle { Checkmark = lit, Target = fill, Group = group };
        var label = Words(Texts.Get(entry.TitleKey) ?? entry.TitleKey, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text)
            .Add(new UILocalize { key = entry.TitleKey }).Named("Title").Grow();
        var row = Row(
                Node("Icon", new Icon { Kind = entry.Icon, Color = Theme.Colors.Text }).Size(22, 22),
                label,
                Badge(entry.Badge, controller))
            .Named("Line").Padding(new Padding(14, 0, 14, 0)).Spacing(12).Align(Align.Start, Align.Center).Fill();
        var glow = new OuterGlowHighlighter
        {
            Target = background,
            GlowColor = Theme.Colors.Coin,
            highlighted = false,
            Padding = 5,
            BorderWidth = 1.5f,
            BorderSoftness = 3,
            Softness = 6,
            Intensity = 0.7f,
            FlowIntensity = 0.8f,
        };
        return Node(entry.Name, background, made, new PanelReferenceResolver { backgroundObjects = [glow] }, glow,
                Node("Face", fill).Fill(), lit, row)
            .Height(EntryHeight);
    }

    private static Node? Badge(MenuBadge badge, SideMenuController controller)
    {
        if (badge == MenuBadge.None)
            return null;
        var node = Tag("", Theme.Colors.Danger, Theme.Colors.Text).Named("Badge").Hidden();
        var label = node.Find("Text")!.Require<Label>();
        switch (badge)
        {
            case MenuBadge.Training:
                controller.remainingTraining = label;
                break;
            case MenuBadge.Friendly:
                controller.countFriendlyMatchLable = label;
                break;
            case MenuBadge.Sponsor:
                controller.SponsorAlert = label;
                break;
            default:
                controller.countMessageLable = label;
                break;
        }

        return node;
    }

    private static Button Clicked(Action action)
    {
        var button = new Button();
        button.OnClick.Wire(action);
        return button;
    }

    private static Picture? rounded;

    /// <summary>A white rounded square that entries slice to their size, so that the glow follows their shape.</summary>
    private static Picture RoundedPicture()
    {
        if (rounded != null)
            return rounded;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 32, 32));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, 32, 32), Theme.Corner.Row, Theme.Corner.Row, paint);
        return rounded = new Picture(recorder.EndRecording(), new SKSize(32, 32), "MenuEntry");
    }
}
