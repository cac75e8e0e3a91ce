using Newtonsoft.Json;

namespace Zelvo.Core.Api.LiveReport;

/// <summary>The animation clip of a step, and which real players drive its figures.</summary>
public class ReportClip
{
    public ReportClipEvent? Event;
    public ReportClipSelection[]? selection;

    /// <summary>Its sign mirrors the clip along the pitch.</summary>
    public int HorizontalSign = 1;

    /// <summary>
    /// A clip with special events runs its step's events at its own start and end events; any other clip runs them
    /// all when it starts. The start event is spelt "foal" in the clip catalogue.
    /// </summary>
    [JsonIgnore]
    public bool HasSpecialEvents => Event != null && (Event.startevent == "foal" || Event.endevent == "goal" || Event.endevent == "foul");
}

public class ReportClipEvent
{
    /// <summary>Address of the clip file; the clip's name is the file name of this path.</summary>
    public string? path;

    /// <summary>Tried when the first address fails.</summary>
    public string? backuppath;
    public string? startevent;
    public string? endevent;
}

public class ReportClipSelection
{
    public const int SideLetterIndex = 7;

    /// <summary>The user player who plays the figure.</summary>
    public int CID;

    /// <summary>The figure's name in the clip; its eighth character is "H" for home, "A" for away.</summary>
    public string? GNAME;

    /// <summary>The side letter of the figure's name, or none for a shorter name.</summary>
    [JsonIgnore]
    public char? SideLetter => GNAME is { Length: > SideLetterIndex } name ? name[SideLetterIndex] : null;
}

/// <summary>The players' condition values of both squads at the end of the match.</summary>
public class MatchPlayersCondition
{
    public MatchPlayersConditionItem[]? Home;
    public MatchPlayersConditionItem[]? Away;
}

/// <summary>Every value comes as text, numbers included.</summary>
public class MatchPlayersConditionItem
{
    public string? id;
    public string? match_id;
    public string? userplayer_id;
    public string? cond;
    public string? teamwork;
    public string? experience;
    public string? confidence;
    public string? injury;
}
