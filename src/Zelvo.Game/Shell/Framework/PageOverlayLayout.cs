using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Shell.Framework;

/// <summary>The cover of a page that waits for its data (a turning wheel in the page's middle) and the panel that stands in for a page whose data did not come.</summary>
public static class PageOverlayLayout
{
    public const string Mark = "Page Loading Mark";
    public const string Failed = "Page Failed";

    public static (Node Overlay, Node Failed) Build(string overlayName)
    {
        var panel = new PageFailedPanel();
        var loading = new LoadingController { failed = panel };
        var mark = Node(Mark, new Spinner { Color = Theme.Colors.Action }, new RotaterObject()).Size(48, 48).Pin(0.5f, 0.5f).Hidden();
        loading.mark = mark;
        var overlay = Node(overlayName, loading, Node("Page Area", mark).Fill(new Padding(0, Theme.Space.TopBar, 0, 0))).Fill();

        // The server's words, whatever their length: a longer text shrinks, and past that scrolls inside the card.
        var message = Styled.Paragraph("").Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named("Message");
        panel.Message = message.Require<Label>();
        var messageArea = ScrollArea.Text("MessageArea", message, out panel.MessageScroll);
        var card = Column(
                Node("Icon", new Icon { Kind = MaterialIconKind.WifiOff, Color = Theme.Colors.Action }).Size(48, 48),
                Words.CenteredTitle("PageFailed_Title"),
                messageArea,
                Row(PrimaryButton("TryAgain", panel.TryAgain).Named("TryAgain")).Named("Buttons").Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight))
            .Named("Card").Padding(28).Spacing(14).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(480, 280);
        var failed = Node(Failed, panel, Styled.PageBackground(), card).Fill(new Padding(0, Theme.Space.TopBar, 0, 0)).Hidden();
        return (overlay, failed);
    }
}
