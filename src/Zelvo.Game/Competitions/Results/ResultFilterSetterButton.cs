using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Competitions.Results;

/// <summary>A filter toggle of the results: while it is on, only the matches its pairs let through are listed.</summary>
public sealed class ResultFilterSetterButton : Component
{
    public ResultAllMatchListView? table;
    public FilterKeyAddress[] FilterList = [];
    public Toggle? Toggle;

    /// <summary>Puts the toggle's state into the table's filters and lists again.</summary>
    public void ChangeState()
    {
        if (table == null)
            return;
        table.SetFilter(FilterList, Toggle?.IsOn ?? false, repaint: true);
    }

    /// <summary>Puts the toggle's state into the table's filters without listing again.</summary>
    internal void Apply() => table?.SetFilter(FilterList, Toggle?.IsOn ?? false, repaint: false);
}
