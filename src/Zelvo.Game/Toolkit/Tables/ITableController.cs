namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// The screen controller that feeds a table. It counts the tables still painting for the first time, so that it can
/// keep its loading overlay up until every table has arranged its rows.
/// </summary>
public interface ITableController
{
    void TableStarted();

    void TableFinished();
}
