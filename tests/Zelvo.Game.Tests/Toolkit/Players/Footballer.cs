/*
 * Supplies the tests with player data. The property defaults describe an uninjured, untrained
 * midfielder of 24, so a test sets just the values it is about, and Squad builds a numbered group.
 * The computed name and colour read position on each access, so they follow a later change to it.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Tests.Game.Toolkit.Players;

/// <summary>A small player record of the tests' own.</summary>
public sealed class Footballer : ServerObject, IPlayerRecord
{
    public string name { get; set; } = "";
    public int age { get; set; } = 24;
    public int shirtnumber { get; set; } = 7;
    public float cond { get; set; } = 80;
    public float power { get; set; } = 60;
    public float confidence { get; set; } = 70;
    public float form { get; set; } = 1;
    public int talent { get; set; } = 3;
    public string location { get; set; } = "in";
    public int coin_price { get; set; }
    public int diamond_price { get; set; }
    public int time { get; set; } = 1_700_000_000;
    public float injury { get; set; }
    public int istrained { get; set; }
    public string position { get; set; } = "MID";
    /// <summary>
    /// A code other than GK, DEF or ATT gives MD, the default MID included; PositionColor falls
    /// through to its last colour in the same way.
    /// </summary>
    public string PositionName => position switch { "GK" => "GK", "DEF" => "DF", "ATT" => "ST", _ => "MD" };
    public Color PositionColor => position switch
    {
        "GK" => new Color(245 / 255f, 130 / 255f, 30 / 255f, 1),
        "DEF" => new Color(0, 170 / 255f, 170 / 255f, 1),
        "ATT" => new Color(235 / 255f, 30 / 255f, 35 / 255f, 1),
        _ => new Color(115 / 255f, 190 / 255f, 70 / 255f, 1),
    };
    public float OveralPower { get; set; } = 61.5f;
    public int YellowCardNum { get; set; }
    public int RedCardNum { get; set; }

    /// <summary>
    /// Ids and shirt numbers start at 1 and ages at 20: Squad("Ali", "Babak") gives Ali id 1 and
    /// age 20, Babak id 2 and age 21. A second call with the same names gives new objects under the
    /// same ids.
    /// </summary>
    public static Footballer[] Squad(params string[] names) =>
        names.Select((n, i) => new Footballer { id = i + 1, name = n, shirtnumber = i + 1, age = 20 + i }).ToArray();
}
