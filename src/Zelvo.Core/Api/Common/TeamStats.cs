namespace Zelvo.Core.Api.Common;

/// <summary>A club's current strength: power (shown / 1000 as stars), condition (/ 100 as a bar) and form.</summary>
public class TeamStats
{
    public int teamPower;
    public int teamCond;
    public int teamForm;
}
