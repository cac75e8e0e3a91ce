using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Competitions.Rankings;

/// <summary>The fixed rows of one ranking page: rows stand in reply order, and rows past the page's end are hidden.</summary>
public sealed class RankingListView : Component
{
    public RankingTableRow[] Rows = [];

    public void OnObjectChange(UserResult[]? results)
    {
        var list = results ?? [];
        for (var i = 0; i < Rows.Length; i++)
        {
            Rows[i].Node.SetActive(i < list.Length);
            if (i < list.Length)
                Rows[i].SetData(list[i]);
        }
    }
}
