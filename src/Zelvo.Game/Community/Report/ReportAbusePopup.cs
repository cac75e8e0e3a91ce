/*
 * Builds the report popup once and keeps it in step with its controller. Input flows one way
 * through the listeners, which store the chosen reason and the typed text in the controller; state
 * flows back through Paint, which runs on each Changed event and sets visibility, text and reason.
 * Sending and closing are left to the controller's methods.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Report;

/// <summary>The abuse report popup: the reason's drop-down, the text field and the send button.</summary>
public static class ReportAbusePopup
{
    public const string Name = "Panel ReportAbuse";

    public static Node Build(ReportAbusePopupController controller)
    {
        var caption = new Zelvo.Engine.Text.Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text };
        var dropdown = new Dropdown { Caption = caption, Look = new DropdownLook(Theme.Colors.Quiet, Theme.Colors.Quiet, Theme.Colors.Row, Theme.Colors.Text) };
        // The order matters: the option's index becomes controller.Reason, and Submit adds 2 to it
        // for the category, so index 1 is sent as 3.
        dropdown.SetOptions(ReportAbusePopupController.Reasons.Select(CommunityCalls.Text));
        dropdown.OnValueChanged.Listen(v => controller.Reason = v);
        var reason = Node("Reason", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 }, dropdown,
            Node("Caption", caption).Fill(Padding.Symmetric(12, 0)),
            Node("Chevron", new Icon { Kind = Material.Icons.MaterialIconKind.ChevronDown, Color = Theme.Colors.Muted }).Size(22, 22).PinInReading(1, 0.5f, -10))
            .Height(Theme.Space.ButtonHeight);
        var area = Fields.Area("Report_Placeholder", out var input, 150).Named("abuseContent");
        // Typing stores the text without raising Changed, so no repaint runs in the middle of an
        // edit.
        input.OnValueChanged.Listen(text => controller.Text = text);
        var send = Buttons.PrimaryButton("Report_Send", controller.Submit).Named("yesButton").Height(Theme.Space.ButtonHeight);
        var popup = Popups.PopupFrame(Name, "Report_Title", 520, 470, controller.Close,
            Styled.Muted(CommunityCalls.Text("Report_Hint")).Setup<Zelvo.Engine.Text.Label>(l => l.Wrap = true).Height(40),
            Styled.Muted(CommunityCalls.Text("Report_Reason")), reason, area, send);
        void Paint()
        {
            popup.SetActive(controller.IsOpen);
            // The field is written only when it differs, as after a clear, and without notifying,
            // so the listener above does not send the same text back.
            if (input.Text != controller.Text)
                input.SetTextWithoutNotify(controller.Text);
            // Brings the drop-down to a reason the controller set itself, such as the reset after
            // a successful report.
            if (dropdown.Value != controller.Reason)
                dropdown.SetValueWithoutNotify(controller.Reason);
        }

        controller.Changed += Paint;
        // Sets the first state by hand, since Changed has not been raised for this popup yet.
        Paint();
        return popup;
    }
}
