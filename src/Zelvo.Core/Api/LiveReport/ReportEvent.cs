using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.LiveReport;

/// <summary>One event of a step.</summary>
public class ReportEvent
{
    public const string CornerFromLeft = "LC";

    /// <summary>A value of <see cref="ReportEvents"/>.</summary>
    public int type;

    /// <summary>Match minute, counted on through the halves (the second half starts at 45).</summary>
    public float time;
    public TeamSide team;

    /// <summary>The user player involved, for the kinds that name one.</summary>
    public int? player;

    /// <summary>"start" or "end": which end of the step's clip the event belongs to.</summary>
    public string? startOrEnd;

    /// <summary>0 first half, 1 second half, 2 and 3 the periods of extra time.</summary>
    public int half;

    /// <summary>Extra data of some kinds, any JSON value.</summary>
    public object? otherData;

    /// <summary>The injury value of an injury event: a number or the text of one; none when it has neither.</summary>
    public float? ReadInjuryValue()
    {
        var text = otherData switch
        {
            null => null,
            JValue v => Convert.ToString(v.Value, CultureInfo.InvariantCulture),
            IConvertible c => c.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>
    /// The substitution of a substitution event, sent as a JSON object or as the text of one; none when the data is
    /// absent, empty or unreadable.
    /// </summary>
    public SubstitutionData? ReadSubstitution()
    {
        var text = otherData switch
        {
            JObject o => o.ToString(Formatting.None),
            string s => s,
            JValue { Value: string s } => s,
            _ => null,
        };
        if (string.IsNullOrWhiteSpace(text))
            return null;
        return ServerJson.TryRead<SubstitutionData>(text, out var data, out _) ? data : null;
    }

    /// <summary>A corner is from the left only when its data is "LC".</summary>
    [JsonIgnore]
    public bool IsCornerFromLeft => (otherData as string ?? (otherData as JValue)?.Value as string) == CornerFromLeft;
}

/// <summary>Who leaves the pitch in a substitution, and why.</summary>
public class SubstitutionData
{
    public const string InjuryReason = "injury";

    public long out_player_id;

    /// <summary>"injury" for a forced change, anything else is tactical.</summary>
    public string? reason;

    [JsonIgnore]
    public bool IsForcedByInjury => reason == InjuryReason;
}
