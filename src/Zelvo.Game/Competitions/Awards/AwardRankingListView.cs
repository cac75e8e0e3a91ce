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
    public RowPool<AwardTableRow>? Rows;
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

        // Once laid out, the list stands on the manager's row.
        if (MyRow >= 0 && Scroll != null && entries.Length > 1)
            Invoke(() => Scroll.VerticalNormalizedPosition = 1 - ((float)MyRow / (entries.Length - 1)), 0.05f);
    }
}
