using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Facilities;

/// <summary>One level of a staff member, from the catalogue or as the club's hired level.</summary>
public abstract class BaseStaff : ServerObject
{
    public int fee_coin;
    public int fee_diamond;
    public string? level;
    public string? name;

    [JsonIgnore]
    public Color LevelColor => LevelLetter.ColorOf(level);

    /// <summary>The level's values as display texts, a new array on every read.</summary>
    [JsonIgnore]
    public abstract string[] Abilities { get; }
}
