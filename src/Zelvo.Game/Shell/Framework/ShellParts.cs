using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Shell.Framework;

/// <summary>Pieces the shell's forms share: a busy button, an error line and a drop-down picker.</summary>
public static class ShellParts
{
    /// <summary>A primary button that turns into a spinner while its call is under way.</summary>
    public static Node BusyButton(string textKey, string name, Action onClick, out LoadingButtonView? view)
    {
        var node = PrimaryButton(textKey).Named(name);
        var busy = BusyButtonLayout.MakeBusy(node, node.GetChild(0), Theme.Colors.OnAction);
        busy.buttonOnClick.Add(_ => onClick());
        view = busy;
        return node;
    }

    /// <summary>A red line with an icon, hidden until its check fails.</summary>
    public static Node ErrorLine(string name, out Node? node, out Label? text)
    {
        var words = Styled.Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Danger).Grow();
        text = words.Require<Label>();
        node = Row(Node("Icon", new Icon { Kind = MaterialIconKind.AlertCircleOutline, Color = Theme.Colors.Danger }).Size(16, 16), words)
            .Named(name).Spacing(6).Align(Align.Start, Align.Center).Height(20).Hidden();
        return node;
    }

    /// <summary>A drop-down of texts with its caption and chevron, mirrored in right-to-left languages.</summary>
    public static Node Picker(string name, IEnumerable<string> options, out Dropdown? picker)
    {
        var caption = new Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text };
        var dropdown = new Dropdown { Caption = caption, Look = new DropdownLook(Theme.Colors.Quiet, Theme.Colors.Quiet, Theme.Colors.Row, Theme.Colors.Text) };
        dropdown.SetOptions(options);
        picker = dropdown;
        return Node(name, new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 }, dropdown,
                Row(Node("Caption", caption).Grow(), Node("Chevron", new Icon { Kind = MaterialIconKind.ChevronDown, Color = Theme.Colors.Muted }).Size(20, 20))
                    .Named("Face").Spacing(6).Align(Align.Start, Align.Center).Fill(Padding.Symmetric(12, 0)))
            .Height(40);
    }
}
