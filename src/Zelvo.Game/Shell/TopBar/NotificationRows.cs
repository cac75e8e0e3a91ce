/*
 * Rebuilds the bell's list from scratch on each call: the old rows are destroyed, then one row per
 * notice is added, or a single placeholder when there are none.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell.TopBar;

/// <summary>The rows of the bell's drop-down: the club's notices, newest first, unread ones lit.</summary>
public static class NotificationRows
{
    public const int MaxShown = 8;

    public static void Fill(Node list, IEnumerable<ClubNotification> notices)
    {
        // ToList copies the children first, so destroying them cannot disturb the loop.
        foreach (var child in list.Children.ToList())
            list.Scene?.DestroyNow(child);
        // Sorting has to come before Take, or the first eight in input order would be kept instead
        // of the newest eight.
        var shown = notices.OrderByDescending(n => n.time).Take(MaxShown).ToList();
        if (shown.Count == 0)
        {
            list.Add(Styled.EmptyNotice(Zelvo.Core.Localization.Texts.Get("TopBar_NoNotices") ?? "").Height(40));
            return;
        }

        foreach (var notice in shown)
        {
            var text = Styled.Paragraph(notice.text ?? "").Named("Text").Grow();
            list.Add(Styled.ListRow(text).Named("Notice").Setup<Zelvo.Engine.Drawing.Box>(b =>
                b.Color = notice.state < 1 ? Theme.Colors.Quiet : Theme.Colors.Row).Height(48));
        }
    }
}
