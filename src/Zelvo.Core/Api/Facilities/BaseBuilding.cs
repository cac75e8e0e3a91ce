using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Facilities;

/// <summary>One level of a club building, from the catalogue or as the club's current level.</summary>
public abstract class BaseBuilding : ServerObject
{
    public int fee_coin;
    public int fee_diamond;
    public string? level;
    public int maintenance_coin;
    public int maintenance_diamond;
    public string? name;
    public int rnd;

    [JsonIgnore]
    public int LevelNum => LevelLetter.Number(level);

    [JsonIgnore]
    public Color LevelColor => LevelLetter.ColorOf(level);

    /// <summary>The level's values as display texts, a new array on every read.</summary>
    [JsonIgnore]
    public abstract string[] Abilities { get; }
}
