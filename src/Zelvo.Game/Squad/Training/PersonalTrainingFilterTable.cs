using Zelvo.Core.Api.Players;
using Zelvo.Engine.Controls;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The personal page's squad list. After every paint the row selected before (or else the first) is selected again,
/// so the page always shows a player.
/// </summary>
public sealed class PersonalTrainingFilterTable : TrainingSquadTable<PersonalTrainingTableRow>
{
    public PlayerTrainingView? TrainingView;

    public long SelectedId { get; private set; }

    public PersonalTrainingTableRow? SelectedRow => Rows.FirstOrDefault(r => r.Selected);

    protected override void Paint(PersonalTrainingTableRow row, UserPlayer player)
    {
        row.TrainingView = TrainingView;
        row.List = this;
        if (row.rowToggle != null)
            row.rowToggle.Group = Grid?.Get<ToggleGroup>();
        row.SetData(player);
    }

    protected override void AfterPaint()
    {
        if ((Rows.FirstOrDefault(r => r.id == SelectedId) ?? Rows.FirstOrDefault()) is { } again)
            again.Reselect();
    }

    /// <summary>A row took the selection; the others let it go.</summary>
    public void Selected(PersonalTrainingTableRow row)
    {
        SelectedId = row.id;
        foreach (var other in Rows)
        {
            if (other != row && other.Selected)
                other.SetSelected(false);
        }
    }
}
