using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Training;

/// <summary>A training page's squad list: its rows are painted anew with every squad notice.</summary>
public abstract class TrainingSquadTable<TRow> : BaseView<UserPlayer[]> where TRow : Component
{
    /// <summary>The training screen's controller: the squad it announces, and the quick training it sends.</summary>
    public TrainingController? myController;
    public Node? Grid;
    public Func<Node>? RowTemplate;
    public readonly List<TRow> Rows = [];

    public override BaseController? Controller
    {
        get => myController;
        set => myController = value as TrainingController;
    }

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
            var row = Scene.Instantiate(RowTemplate, Grid).Require<TRow>();
            Paint(row, player);
            Rows.Add(row);
        }

        AfterPaint();
    }

    protected abstract void Paint(TRow row, UserPlayer player);

    protected virtual void AfterPaint()
    {
    }
}
