using Newtonsoft.Json;

namespace Zelvo.Core.Api.LiveReport;

/// <summary>The steps of a match report in playing order, with the two sides as the report names them.</summary>
public class LiveReportData
{
    public ReportTeam? home;
    public ReportTeam? away;
    public ReportEventSeries[]? events;
}

public class ReportTeam
{
    public long id;

    /// <summary>The manager who owns the club; compared with the signed-in user's id to find the user's side.</summary>
    public long user_id;
    public string? name;
}

/// <summary>One step of the replay: its events, an optional clip that shows them and the ball's position.</summary>
public class ReportEventSeries
{
    public const float PitchHalfLength = 450f;

    /// <summary>At least one; the first event's half and minute are the step's.</summary>
    public ReportEvent[]? events;

    /// <summary>None when the step plays without animation.</summary>
    public ReportClip? clip;

    /// <summary>The ball along the length of the pitch, -450 to 450 (0 the centre line).</summary>
    public float ballKeyFrames;

    /// <summary>The ball position as 0 to 1 along the pitch, not clamped.</summary>
    [JsonIgnore]
    public float BallProgress => (ballKeyFrames + PitchHalfLength) / (2 * PitchHalfLength);
}

/// <summary>The side an event belongs to.</summary>
public enum TeamSide
{
    Home = 0,
    Away = 1,
    Mid = 2,
}

/// <summary>The event kinds of a report; other values have no meaning and are skipped by the player.</summary>
public enum ReportEvents
{
    Goal = 5,
    Out = 6,
    Offside = 11,
    Foul = 12,
    Treatment = 13,
    Injury = 14,
    ReturnInjury = 15,
    Yellowcard = 16,
    Redcard = 17,
    Substitution = 18,
    Corner = 20,
    Goalkick = 21,
    Penalty = 22,
}
