using Zelvo.Core.Api.Friends;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Community.Friends;

/// <summary>A list of friend rows, with a notice standing in for an empty list.</summary>
public sealed class FriendsListView : BaseFilteredTable<FriendData>
{
    public Node? NoFriendPromp;

    private bool painted;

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
        dataList = data;
        // Rows are drawn by the scene's routines: a list told before it is placed paints once it is shown.
        painted = Node is { Scene: not null, ActiveInHierarchy: true };
        if (painted)
            RePaintTable(true);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (!painted)
            RePaintTable(true);
        painted = true;
    }

    public override void RePaintTable(bool isFirstTime)
    {
        // A list shows no chosen row: the selection a row keeps from a click is cleared on every repaint.
        foreach (var row in mGrid.Children.Select(c => c.Get<FriendTableRow>()))
            row?.SetSelected(false);
        base.RePaintTable(isFirstTime);
    }
}
