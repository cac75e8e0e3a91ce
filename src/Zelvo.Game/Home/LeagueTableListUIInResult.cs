namespace Zelvo.Game.Home;

/// <summary>The results' league table: a season without lines keeps the last lines shown, as it has no notice.</summary>
public sealed class LeagueTableListUIInResult : LeagueTableListUI
{
    public LeagueTableListUIInResult() => KeepWhenEmpty = true;
}
