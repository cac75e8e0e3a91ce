using Zelvo.Core.Api.Friends;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// The friend picker: accepted friends only, filtered by the typed name (letters compared without regard to case).
/// Whoever opens it sets what a pick does; the chosen friend stays until the box is cleared.
/// </summary>
public sealed class FriendPicker
{
    public FriendPicker(FriendsController friends)
    {
        Friends = friends;
        Controller = new GetFriendsController(friends.Calls);
        Controller.Changed += () => Changed?.Invoke();
    }

    public FriendsController Friends { get; }

    public GetFriendsController Controller { get; }

    public bool IsOpen { get; private set; }

    public bool SearchMode { get; private set; }

    public string Search { get; private set; } = "";

    /// <summary>The friend last picked for the friendly-match box.</summary>
    public FriendData? Chosen { get; private set; }

    /// <summary>What a pick does; set by whoever opens the picker.</summary>
    public Action<FriendData>? OnClick { get; set; }

    public event Action? Changed;

    public FriendData[] Shown => Controller.Friends.Where(f => Matches(f, Search)).ToArray();

    /// <summary>The search filter: the club name holds the typed letters, whatever their case.</summary>
    public static bool Matches(FriendData friend, string search) =>
        search.Length == 0 || (friend.teamname ?? "").Contains(search, StringComparison.OrdinalIgnoreCase);

    /// <summary>Opens the picker on the cache and refreshes it; <paramref name="onPick"/> receives the chosen friend.</summary>
    public void Open(Action<FriendData> onPick)
    {
        OnClick = onPick;
        IsOpen = true;
        Controller.OnGetData();
    }

    public void Close()
    {
        IsOpen = false;
        if (SearchMode)
            OnButtonClick();
        Changed?.Invoke();
    }

    public void OnSelected(FriendData friend)
    {
        OnClick?.Invoke(friend);
        Close();
    }

    /// <summary>The search button: in or out of search mode; both ways the text is emptied.</summary>
    public void OnButtonClick()
    {
        SearchMode = !SearchMode;
        Search = "";
        Changed?.Invoke();
    }

    public void FriendsSearching(string text)
    {
        Search = text;
        Changed?.Invoke();
    }

    public void Choose(FriendData? friend)
    {
        Chosen = friend;
        Changed?.Invoke();
    }
}
