using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Engagement.Rate;

/// <summary>The five-stars panel: five stars go to the store, fewer ask whether to write to support instead.</summary>
public sealed class RateUsQuessa : Component
{
    public RateUsManager? rateManager;

    /// <summary>Shows the feedback question; the shared dialog unless a caller plugs in another.</summary>
    public Action<string, string, string, Action<bool>> Ask { get; set; } = (title, text, ok, answer) =>
        DialogBoxUI.Show(title, text, ok, DialogBoxButton.OkCancel, answer);

    public void Rate5StarsButton()
    {
        RateUsManager.Send("OpenButton", "Quessa");
        rateManager?.OpenRateApp();
        rateManager?.Close();
    }

    public void RateLessStarsButton()
    {
        RateUsManager.Send("LassThan5Stars", "Quessa");
        rateManager?.Close();
        Ask(Text("feedback"), Text("WhyNot5Star"), Text("EmailUs"), ok =>
        {
            if (ok)
                rateManager?.SendEmail();
        });
    }

    private static string Text(string key) => Core.Localization.Texts.Get(key) ?? key;
}
