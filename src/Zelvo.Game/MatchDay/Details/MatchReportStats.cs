namespace Zelvo.Game.MatchDay.Details;

/// <summary>One count for each side.</summary>
public readonly record struct TeamStat(int Home, int Away);

/// <summary>The counts of a match's report that the statistics page shows.</summary>
public readonly record struct MatchReportStats(TeamStat Out, TeamStat Foul, TeamStat Offside, TeamStat YellowCard, TeamStat RedCard, TeamStat Corner);
