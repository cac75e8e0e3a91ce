using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Dialogs;

/// <summary>
/// The dialog's look: a scrim over the whole screen that takes every press, and a card with the title, the message
/// and the two buttons. The captions are written by the dialog, not by a text key, so a caller's OK text stays.
/// </summary>
public static class DialogBoxLayout
{
    public static Node Build()
    {
        var dialog = new DialogBoxUI();
        var title = Styled.Title("");
        // The message stands in the middle of the card; a longer one shrinks to the smallest type, and past that
        // scrolls inside the card from its first line, so the card and its buttons stay where they are.
        var message = Styled.Paragraph("")
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.VerticalAlign = VerticalAlign.Middle; l.MinFontSize = Theme.Type.Smallest; })
            .Named("Message");
        var messageArea = ScrollArea.Text("MessageArea", message, out var messageScroll);
        var cancel = Caption("Cancel", Theme.Colors.Quiet, Theme.Colors.Text, dialog.CancelButtonClick, out var cancelLabel);
        var ok = Caption("Ok", Theme.Colors.Action, Theme.Colors.OnAction, dialog.OkButtonClick, out var okLabel);
        dialog.Title = title.Require<Label>();
        dialog.Text = message.Require<Label>();
        dialog.MessageScroll = messageScroll;
        dialog.OkLabel = okLabel;
        dialog.CancelLabel = cancelLabel;
        dialog.CancelButtonObject = cancel;
        title.Require<Label>().Align = TextAlign.Center;
        return Node("DialogBoxUI", dialog,
                new Box { Color = Theme.Colors.Scrim },
                Column(
                        title,
                        messageArea,
                        Row(cancel, ok).Named("Buttons").Spacing(Theme.Space.InRow + 4).Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight))
                    .Named("Card").Padding(24).Spacing(16)
                    .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
                    .Pin(0.5f, 0.5f).Size(460, 260))
            .Fill().Hidden();
    }

    private static Node Caption(string name, Color fill, Color ink, Action onClick, out Label label)
    {
        var words = Styled.Words("", Theme.Type.Body, FontWeight.Bold, ink)
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Fill(Padding.Symmetric(12, 0));
        label = words.Require<Label>();
        var button = new Button();
        button.OnClick.Wire(onClick);
        return Node(name, new Box { Color = fill, CornerRadius = Theme.Corner.Button }, button, words).Size(150, Theme.Space.ButtonHeight).Width(150);
    }
}
