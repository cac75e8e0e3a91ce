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
        var rows = Rows.Show(entries.Length);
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

    /// <summary>Brings the list to the manager's own row, when listed.</summary>
    public void CenterMyCard()
    {
        if (MyRow >= 0 && Scroll != null && count > 1)
            Scroll.VerticalNormalizedPosition = 1 - ((float)MyRow / (count - 1));
    }
}
