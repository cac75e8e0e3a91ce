using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Competitions.Results;

/// <summary>The day's matches that pass the filters switched on, one row each; rows are made as needed and reused.</summary>
public sealed class ResultAllMatchListView : BoundView<MatchItem[]>
{
    public Node? Empty;
    public RowPool<ResultAllGameTableRow>? Rows;
    public readonly List<FilterKeyAddress> On = [];
    public readonly List<ResultFilterSetterButton> myFilterButtons = [];
    private MatchItem[] all = [];

    public IReadOnlyList<MatchItem> Listed { get; private set; } = [];

    public override void OnObjectChange(object? data)
    {
        if (data is not MatchItem[] matches)
            return;
        all = matches;
        // New data is listed under the filters as their buttons stand now.
        foreach (var button in myFilterButtons)
            button.Apply();
        Repaint();
    }

    /// <summary>Switches a filter button's pairs on or off and lists again.</summary>
    public void SetFilter(IEnumerable<FilterKeyAddress> pairs, bool on, bool repaint = true)
    {
        foreach (var pair in pairs)
        {
            On.Remove(pair);
            if (on)
                On.Add(pair);
        }

        if (repaint)
            Repaint();
    }

    private void Repaint()
    {
        var me = Zelvo.Core.State.InstanceManager.Instance?.me?.id ?? 0;
        var listed = all.Where(m => ResultFilters.Passes(m, On, me)).ToList();
        Listed = listed;
        var rows = Rows?.Show(listed.Count) ?? [];
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetData(listed[i]);

        Empty?.SetActive(listed.Count == 0);
    }
}
