using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// A training list of the squad: rows are painted anew with every squad notice, and the row selected before (or
/// else the first) is selected again, so the page always shows a player.
/// </summary>
public class PersonalTrainingFilterTable : BaseView<UserPlayer[]>
{
    public TrainingController? m_Controller;
    public Node? Grid;
    public Func<Node>? RowTemplate;
    public bool CheckBoxes;
    public readonly List<TrainingRow> Rows = [];

    /// <summary>Told of each selected player; the personal page hands it to its skill bars.</summary>
    public Action<UserPlayer>? Selected;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    public long SelectedId { get; private set; }

    public TrainingRow? SelectedRow => Rows.FirstOrDefault(r => r.Selected);

    public override void OnObjectChange(object? data)
    {
        if (data is not UserPlayer[] squad || Grid == null || RowTemplate == null)
            return;
        foreach (var old in Rows)
        {
            old.Node.SetActive(false);
            Scene.Destroy(old.Node);
        }
        Rows.Clear();
        foreach (var player in squad)
        {
            var row = Scene.Instantiate(RowTemplate, Grid).Require<TrainingRow>();
            row.SetData(player, injuredCounts: CheckBoxes);
            row.Clicked = Select;
            row.Ticked = OnTicked;
            Rows.Add(row);
        }

        AfterPaint();
        if (!CheckBoxes && (Rows.FirstOrDefault(r => r.Player!.id == SelectedId) ?? Rows.FirstOrDefault()) is { } again)
            Select(again);
    }

    public void Select(TrainingRow row)
    {
        if (CheckBoxes)
            return;
        foreach (var other in Rows)
            other.SetSelected(other == row);
        SelectedId = row.Player!.id;
        Selected?.Invoke(row.Player);
    }

    protected virtual void AfterPaint()
    {
    }

    protected virtual void OnTicked(TrainingRow row)
    {
    }
}
