namespace Zelvo.LocalServer.World;

/// <summary>A league of 14 clubs and its current season.</summary>
public sealed class League
{
    public long Id { get; set; }
    public int Division { get; set; }
    public int Group { get; set; }
    public int Season { get; set; }
    public int StartTime { get; set; }
    public int EndTime { get; set; }
    public List<long> ClubIds { get; set; } = [];
}
