/*
 * Builds a popup as a full-size scrim with a fixed-size card pinned to its centre, stacking a
 * title row above the caller's body nodes.
 */
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>The frame of every popup: a dark scrim that catches the pointer, and a card in the middle with a title.</summary>
public static class Popups
{
    /// <summary>
    /// Width and height size the card, not the scrim. The title falls back to the key itself when
    /// no text is found. A null onClose leaves out the close button; otherwise the button only
    /// calls onClose, so the caller has to take the popup away.
    /// </summary>
    public static Node PopupFrame(string name, string titleKey, float width, float height, Action? onClose, params object?[] body) =>
        Node(name,
                new Box { Color = Theme.Colors.Scrim },
                Column(
                        Row(Styled.Title(Zelvo.Core.Localization.Texts.Get(titleKey) ?? titleKey)
                                    .Add(new Zelvo.Core.Localization.UILocalize { key = titleKey }).Grow(),
                                onClose == null ? null : Buttons.IconButton(MaterialIconKind.Close, onClose, 32).Named("Close"))
                            .Spacing(8).Align(Align.Start, Align.Center).Height(36),
                        Column(body).Named("Body").Spacing(Theme.Space.InRow + 4).Grow())
                    .Named("Card").Padding(20).Spacing(16)
                    .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
                    .Pin(0.5f, 0.5f).Size(width, height))
            .Fill();
}
