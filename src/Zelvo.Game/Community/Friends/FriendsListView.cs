using Zelvo.Core.Api.Friends;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Community.Friends;

/// <summary>A list of friend rows, with a notice standing in for an empty list.</summary>
public sealed class FriendsListView : PaintWhenShownTable<FriendData>
{
    public Node? NoFriendPromp;

    public FriendsListView()
    {
        AutoSelectFirstRow = false;
        KeepDataOrder = true;
        clearIfNull = false;
    }

    public override void OnObjectChange(FriendData[]? data)
    {
        if (data != null)
            NoFriendPromp?.SetActive(data.Length == 0);
        else
            Log.Error("data is null");
        base.OnObjectChange(data);
    }

    public override void RePaintTable(bool isFirstTime)
    {
        if (!IsAlive)
            return;
        // A list shows no chosen row: the selection a row keeps from a click is cleared on every repaint.
        foreach (var row in mGrid.Children.Select(c => c.Get<FriendTableRow>()))
            row?.SetSelected(false);
        base.RePaintTable(isFirstTime);
    }
}
