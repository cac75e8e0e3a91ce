using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Facilities;

/// <summary>One level of an optional stadium part; parts are bought with coins only.</summary>
public class BaseStadiumBuilding : ServerObject
{
    public int fee_coin;
    public string? level;

    [JsonIgnore]
    public Color LevelColor => LevelLetter.ColorOf(level);
}
