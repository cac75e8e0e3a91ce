using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>
/// The managers by award score, the list brought to the manager's own row; a manager who is not listed sees the own
/// score under it instead.
/// </summary>
public sealed class AwardRankingListView : BoundView<UserResult[]>
{
    public RowPool<AwardRankingTableRow>? Rows;
    public Node? NoDataToShow;
    public Label? MyScore;
    public ScrollView? Scroll;

    /// <summary>The position of the manager's row, or -1.</summary>
    public int MyRow { get; private set; } = -1;

    public override void OnObjectChange(object? data)
    {
        if (data is not UserResult[] entries || Rows == null)
            return;
        NoDataToShow?.SetActive(entries.Length == 0);
        var rows = shown = Rows.Show(entries.Length);
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetData(entries[i]);
        var me = InstanceManager.Instance?.me;
        MyRow = me == null ? -1 : Array.FindIndex(entries, e => e.id == me.id);
        if (MyScore != null)
        {
            MyScore.Text = NumberFormatter.getHumanReadableInt(me?.awardscore ?? 0);
            MyScore.Node.Parent?.SetActive(MyRow < 0);
        }

        count = entries.Length;
        // Once laid out, the list stands on the manager's row.
        Invoke(CenterMyCard, 0.05f);
    }

    private int count;
    private IReadOnlyList<AwardRankingTableRow> shown = [];

    /// <summary>
    /// Brings the list to the manager's own row, when listed: the list starts at its top while that row is in view
    /// there, and is otherwise centred on the row as far as the list reaches.
    /// </summary>
    public void CenterMyCard()
    {
        if (Scroll?.Content is not { } content || count <= 1)
            return;
        var room = content.Height - Scroll.Node.Height;
        if (MyRow < 0 || MyRow >= shown.Count || room <= 0)
        {
            Scroll.VerticalNormalizedPosition = 1;
            return;
        }

        var row = shown[MyRow].Node;
        var top = content.WorldRect.YMax - row.WorldRect.YMax;
        var offset = top + row.Height <= Scroll.Node.Height ? 0 : Math.Clamp(top + (row.Height / 2) - (Scroll.Node.Height / 2), 0, room);
        Scroll.VerticalNormalizedPosition = 1 - (offset / room);
    }
}
