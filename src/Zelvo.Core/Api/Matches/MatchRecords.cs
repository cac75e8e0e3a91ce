/*
 * Holds match records that carry data and, apart from one display label, no logic. No attribute
 * maps their names, so for the records read from JSON the field names act as the keys and renaming
 * one would leave it unfilled. The three Murkel types nest: the index holds an array of entries,
 * and each entry an array of selections.
 */
using Newtonsoft.Json;
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Matches;

/// <summary>
/// Arrives as the matchstop array of MatchReportIndexData.
/// </summary>
public class MatchStop : ServerObject
{
    public int time;
    public string? type;
}

/// <summary>
/// Used both in the report index and as the reply rows of MatchGetLiveSubstitues, so a change here
/// touches both calls.
/// </summary>
public class MatchSubstute : ServerObject
{
    public long match_id;
    public string? side;
    public long team_id;
    public int time;
    public int userplayer_id_bench;
    public int userplayer_id_in;
}

/// <summary>A friendly-match request row.</summary>
public class FriendlyMatch
{
    public long id;
    public long from_team_id;
    /// <summary>
    /// Null while the row names no match.
    /// </summary>
    public long? match_id;
    public string? state;
    public int time;
    public long to_team_id;
}

/// <summary>The four stored documents of an archived match.</summary>
public class MatchArchiveData
{
    public string? MatchJson;
    public string? ReporterJson;
    public string? EssentialJson;
    public string? RawJson;
}

/// <summary>One animation file of a match event, for match tooling.</summary>
public class EventAnimationItem
{
    public long id;
    public string? name;
    public string? fileName;
    public string? startevent;
    public string? startfoul;
    public string? endevent;
    public string? startactorside;
    public string? endactorside;
    public int ver;
    public string? path;
    public string? backuppath;

    /// <summary>
    /// For id 12, no name, file "a.json" and events "foal" and "goal" this gives "12 | a.json |
    /// foal -&gt; goal"; a null event leaves its place blank.
    /// </summary>
    [JsonIgnore]
    public string DisplayName =>
        id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " | " + (string.IsNullOrEmpty(name) ? fileName : name) + " | " + startevent + " -> " + endevent;
}

public class MurkelMatchReportIndexData
{
    public string? raw;
    public MurkelMatchData[]? data;
}

public class MurkelMatchData
{
    public int frame;
    public string? gpath;
    public string? bpath;
    public MurkelSelectionData[]? selection;
}

public class MurkelSelectionData
{
    /// <summary>The user player who drives the figure.</summary>
    public int CID;

    /// <summary>The animated figure's name.</summary>
    public string? GNAME;
}
