using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// The friend picker's popup: the title or the search field, the button between them (a magnifier, or an arrow
/// back out of searching), and the list of accepted friends narrowed by the typed name.
/// </summary>
public sealed class FriendsListPopup : Component
{
    public const string SearchFilter = "userplayer";

    public FriendPicker? Picker;
    public FriendsListView? FriendsList;
    public Node? Friends;
    public Node? Search;
    public TextInput? SearchInput;
    public Node? SearchSprite;
    public Node? BackSprite;
    public Node? Empty;

    public bool SearchMode => Picker?.SearchMode == true;

    public void OnSelected(FriendData friend) => Picker?.OnSelected(friend);

    /// <summary>The search/back button: in or out of search mode, the text emptied both ways.</summary>
    public void OnButtonClick()
    {
        Picker?.OnButtonClick();
        SearchInput?.SetTextWithoutNotify("");
        FriendsSearching();
    }

    /// <summary>The typed name narrows the list; leaving search mode removes the filter.</summary>
    public void FriendsSearching()
    {
        if (Picker == null || FriendsList == null)
            return;
        var text = Picker.Search;
        if (SearchMode && text.Length > 0)
            FriendsList.SetFilter(SearchFilter, "search", f => FriendPicker.Matches(f, text), true);
        else
            FriendsList.SetFilter(SearchFilter, "search", null, true);
    }

    /// <summary>Brings the popup in line with the picker: open or not, which head shows, which friends.</summary>
    public void Paint()
    {
        if (Picker == null)
            return;
        Node.SetActive(Picker.IsOpen);
        Search?.SetActive(SearchMode);
        Friends?.SetActive(!SearchMode);
        SearchSprite?.SetActive(!SearchMode);
        BackSprite?.SetActive(SearchMode);
        Empty?.SetActive(Picker.Shown.Length == 0);
        if (SearchMode)
            return;
        // Closing the popup leaves search mode; the list drops its filter with it.
        SearchInput?.SetTextWithoutNotify("");
        FriendsList?.SetFilter(SearchFilter, "search", null, true);
    }
}
