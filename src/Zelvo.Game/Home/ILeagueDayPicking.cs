namespace Zelvo.Game.Home;

/// <summary>A screen controller that loads the matches of one day of the league calendar.</summary>
public interface ILeagueDayPicking
{
    void SetSelectedDayOfLeague(int index, ISpinner? loading);
}
