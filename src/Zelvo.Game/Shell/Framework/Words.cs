using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell.Framework;

/// <summary>Labels of the shell's screens that follow the language by their text key.</summary>
public static class Words
{
    public static Node Keyed(string key, float size = Theme.Type.Body, FontWeight weight = FontWeight.Regular, bool muted = false) =>
        Styled.Words(Texts.Get(key) ?? key, size, weight, muted ? Theme.Colors.Muted : Theme.Colors.Text)
            .Add(new UILocalize { key = key });

    /// <summary>A keyed text that wraps and is centred, for the messages of gate screens and dialogs.</summary>
    public static Node Message(string key) =>
        Keyed(key).Setup<Label>(l => { l.Wrap = true; l.Align = TextAlign.Center; }).Height(48);

    public static Node CenteredTitle(string key) =>
        Keyed(key, Theme.Type.Title, FontWeight.Bold).Setup<Label>(l => l.Align = TextAlign.Center).Named("Title");
}
