/*
 * Builds the toast's node tree and hands its labels, icon and panel to a NotificationToast, which
 * fills them and switches the panel on and off.
 */
using Material.Icons;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell.Platform;

/// <summary>The corner toast that shows a due notification.</summary>
public static class NotificationLayout
{
    public static Node Toast()
    {
        var toast = new NotificationToast();
        var title = Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text);
        var message = Styled.Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Wrap = true).Height(36);
        toast.Title = title.Require<Label>();
        toast.Message = message.Require<Label>();
        toast.Mark = new Icon { Kind = MaterialIconKind.BellRing, Color = Theme.Colors.Action };
        // Starts hidden, because the toast reads an active panel as a notification still on show.
        var panel = Row(
                Node("Icon", toast.Mark).Size(28, 28),
                Column(title, message).Spacing(2).Grow(),
                Buttons.IconButton(MaterialIconKind.Close, toast.Close, 28).Named("Close"))
            .Named("Notification Toast").Padding(12).Spacing(10).Align(Align.Start, Align.Start)
            .Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 16, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .PinInReading(1, 0, -16, 16).Size(340, 84).Hidden();
        toast.Panel = panel;
        // The component sits on the outer node, beside the panel and not on it, so hiding the
        // panel leaves the component's own node active.
        return Node("Notifications", toast, panel).Fill();
    }
}
