using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Market.Common;

/// <summary>The market's questions and notices; the shared dialog unless a caller plugs in another.</summary>
public sealed class MarketDialogs
{
    /// <summary>Asks OK or Cancel and reports the answer.</summary>
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    /// <summary>A notice with OK only.</summary>
    public Action<string, string> Alert { get; set; } =
        (title, text) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, null);
}
