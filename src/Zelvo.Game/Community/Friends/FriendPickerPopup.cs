using Material.Icons;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Friends;

/// <summary>The friend picker's popup: a search button that opens the name filter, and the friends to pick from.</summary>
public static class FriendPickerPopup
{
    public const string Name = "FriendsListPopup";

    public static Node Build(FriendPicker picker)
    {
        var field = Fields.Field("Friends_Search", out var input, icon: MaterialIconKind.Magnify).Named("Search").Hidden();
        input.OnValueChanged.Listen(picker.FriendsSearching);
        var toggle = Buttons.IconButton(MaterialIconKind.Magnify, () =>
        {
            picker.OnButtonClick();
            input.SetTextWithoutNotify("");
        }).Named("SearchButton");
        var rows = Column().Named("Rows").Spacing(6);
        var empty = Styled.EmptyNotice(CommunityCalls.Text("Friends_NoneToPick")).Named("Empty").Height(60);
        var popup = Popups.PopupFrame(Name, "Friends_Pick", 460, 520, picker.Close,
            Row(field.Grow(), toggle).Spacing(8).Height(Theme.Space.ButtonHeight), empty, CommunityParts.ScrollList("List", rows));
        void Paint()
        {
            popup.SetActive(picker.IsOpen);
            field.SetActive(picker.SearchMode);
            foreach (var child in rows.Children.ToList())
                rows.Scene?.DestroyNow(child);
            var shown = picker.Shown;
            empty.SetActive(shown.Length == 0);
            foreach (var friend in shown)
            {
                rows.Add(Styled.ListRow(CommunityParts.Logo(friend.id), Styled.Body(friend.teamname ?? "").Named("TeamName").Grow())
                    .Named("Friend " + friend.id).Height(48).Clickable(() => picker.OnSelected(friend)));
            }
        }

        picker.Changed += Paint;
        Paint();
        return popup;
    }
}
