/*
 * Builds the popup's nodes and wires them to the picker, which holds the open flag, search mode
 * and typed text. Clicks and typing go through the popup component or straight to the picker. The
 * picker's change event then repaints the popup, while its controller's change event refills the
 * list. Neither handler is removed here, so a second build for the same picker adds a second pair.
 */
using Material.Icons;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Friends;

/// <summary>Lays out the friend picker's popup and hands its parts to the <see cref="FriendsListPopup"/> on it.</summary>
public static class FriendPickerPopup
{
    public const string Name = "FriendsListPopup";

    public static Node Build(FriendPicker picker)
    {
        var popup = new FriendsListPopup { Picker = picker };
        var field = Fields.Field("Friends_Search", out var input, icon: MaterialIconKind.Magnify).Named("Search").Hidden();
        input.OnValueChanged.Listen(text =>
        {
            // The picker must store the text first, because the popup builds its filter from the
            // picker's stored search.
            picker.FriendsSearching(text);
            popup.FriendsSearching();
        });
        var title = Styled.Heading(CommunityCalls.Text("Menu_Friends")).Named("Friends");
        var button = Buttons.IconButton(MaterialIconKind.Magnify, popup.OnButtonClick).Named("SearchButton");
        var search = button.Find("Icon")!.Named("SearchSprite");
        var back = Node("BackSprite", new Icon { Kind = MaterialIconKind.ArrowBack, Color = Theme.Colors.Text }).Fill(36 * 0.22f).Hidden();
        button.Add(back);
        var rows = Column().Named("Rows").Spacing(6);
        var list = FriendsPage.FriendRows(rows, () => FriendTableRow.Build(picker.Friends, withButtons: false));
        list.OnClick.Listen(popup.OnSelected);
        var empty = Styled.EmptyNotice(CommunityCalls.Text("Friends_NoneToPick")).Named("Empty").Height(60);
        var node = Popups.PopupFrame(Name, "Friends_Pick", 460, 520, picker.Close,
            Row(title.Grow(), field.Grow(), button).Spacing(8).Height(Theme.Space.ButtonHeight), empty, ScrollArea.List("List", rows).Add(list))
            .Add(popup);
        (popup.FriendsList, popup.Friends, popup.Search, popup.SearchInput, popup.SearchSprite, popup.BackSprite, popup.Empty) =
            (list, title, field, input, search, back, empty);
        picker.Controller.Changed += () => list.OnObjectChange(picker.Controller.Friends);
        picker.Changed += popup.Paint;
        // Paint needs the popup attached to its node and its fields set, as it skips null parts;
        // with the picker closed, this call hides the popup.
        popup.Paint();
        return node;
    }
}
