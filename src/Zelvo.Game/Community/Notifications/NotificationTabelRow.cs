using System.Globalization;
using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Community.Notifications;

/// <summary>
/// One club notification: icon and title by its event, the server's text and its age. A reused row is reset for an
/// event it does not know, so it never keeps the last one's icon and title.
/// </summary>
public sealed class NotificationTabelRow : Component
{
    public const MaterialIconKind UnknownIcon = MaterialIconKind.BellOutline;

    public Label? UnreadNotifications, Text, Tilte, Date;
    public Icon? eventTexture;
    public NotificationListView? NotifcationList;
    public IReadOnlyDictionary<string, MaterialIconKind>? spriteAtlas = NotificationEvents.Icons;
    public long id;

    private ClubNotification? shown;

    public void SetData(ClubNotification notice)
    {
        shown = notice;
        id = notice.id;
        CommunityParts.SetText(Date, CommunityDates.Ago(notice.serverTime, notice.time));
        CommunityParts.SetText(Text, notice.text ?? "");
        if (spriteAtlas == null)
        {
            Log.Error("Sprite Atlas not found!");
            return;
        }

        var look = NotificationEvents.Of(notice.@event);
        if (eventTexture != null)
            eventTexture.Kind = look != null && spriteAtlas.TryGetValue(look.IconName, out var kind) ? kind : UnknownIcon;
        CommunityParts.SetText(Tilte, look == null ? "" : CommunityCalls.Text(look.TitleKey));
    }

    /// <summary>The row's close button: hides it at once; the notice leaves the list once the server agrees.</summary>
    public void CloseMe()
    {
        if (shown == null || NotifcationList == null)
            return;
        Node.SetActive(false);
        NotifcationList.CloseMe(shown, CloseBox);
    }

    /// <summary>Takes this row's notice out of the game state's list and lowers the bell's count.</summary>
    public void CloseBox() => ShowUnread(UnreadNotifications, NotifcationList?.RemoveFromGlobal(id) ?? 0);

    /// <summary>The bell's count: the number left, or hidden when none are.</summary>
    public static void ShowUnread(Label? label, int left)
    {
        if (label == null)
        {
            Log.Error("UnreadNotifications not found!");
            return;
        }

        label.Text = left.ToString(CultureInfo.InvariantCulture);
        label.Node.Parent?.SetActive(left > 0);
    }
}
