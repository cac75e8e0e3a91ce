/*
 * Shows the manager's accepted friends in a popup and hands the clicked one to Picked. Build comes
 * first: it creates the nodes that Open, Close and Paint work on, and the popup stays hidden until
 * Open. Open draws the friends kept from the last reply, then asks for a new list and draws again.
 * Typing only repaints from the kept friends, so it sends no request.
 */
using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// The popup that picks a message's receiver among the manager's friends, filtered at once by the typed name. Only
/// a click on a friend sets the receiver.
/// </summary>
public sealed class FriendPicker
{
    private Node? root;
    private Node? grid;
    private Node? empty;
    private TextInput? filter;

    public Func<FriendsGetRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The accepted friends of the last reply.</summary>
    public IReadOnlyList<FriendData> Friends { get; private set; } = [];

    public Action<FriendData>? Picked { get; set; }

    /// <summary>The friends whose club name holds <paramref name="text"/>, in list order; all for a blank text.</summary>
    public static IEnumerable<FriendData> Filter(IEnumerable<FriendData> friends, string? text) =>
        friends.Where(f => f.state == FriendData.Friends
            && (string.IsNullOrWhiteSpace(text) || (f.teamname ?? "").Contains(text.Trim(), StringComparison.OrdinalIgnoreCase)));

    public void Open()
    {
        root?.SetActive(true);
        Sfx.Play(s => s.popUpSFX);
        Paint();
        Send(new FriendsGetRequest(100)).Done(reply =>
        {
            // A reply of another type or without a list leaves the earlier friends in place; an
            // empty list replaces them, so the notice comes up.
            if (reply is FriendsListResponse { data: { } list })
                Friends = list.Where(f => f.state == FriendData.Friends).ToList();
            Paint();
        });
    }

    public void Close() => root?.SetActive(false);

    /// <summary>
    /// Rebuilds the rows from Friends and the filter's current text, so a reply that arrives during
    /// typing is filtered too. With "Red Star", "Blue Star" and "Rovers", the text " star " leaves
    /// two rows.
    /// </summary>
    private void Paint()
    {
        // Before Build there is nothing to draw into; friends already received wait for the next
        // Paint.
        if (grid == null)
            return;
        CommunityParts.Clear(grid);
        var shown = Filter(Friends, filter?.Text).ToList();
        foreach (var friend in shown)
            grid.Add(Row(friend));
        empty?.SetActive(shown.Count == 0);
    }

    private Node Row(FriendData friend)
    {
        var button = new Button();
        button.OnClick.Listen(() =>
        {
            // Closing comes before the callback, so a handler that opens this popup again does not
            // have it hidden straight after.
            Close();
            Picked?.Invoke(friend);
        });
        return Styled.ListRow(CommunityParts.Logo(friend.id, 28), Styled.Body(friend.teamname ?? "").Named("TeamName").Grow())
            .Named("Friend " + friend.id).Add(button);
    }

    public Node Build()
    {
        var field = Fields.Field("Messages_FilterFriends", out var input, icon: MaterialIconKind.Magnify).Named("Filter");
        filter = input;
        input.OnValueChanged.Wire(_ => Paint());
        var list = CommunityParts.ScrollColumn("Friends", out var content, out _);
        grid = content;
        empty = Styled.EmptyNotice(Texts.Get("Messages_NoFriends") ?? "").Add(new UILocalize { key = "Messages_NoFriends" }).Height(60).Hidden();
        root = Popups.PopupFrame("FriendListPopup", "selectAFriend", 420, 480, Close, field, empty, list).Hidden();
        return root;
    }
}
