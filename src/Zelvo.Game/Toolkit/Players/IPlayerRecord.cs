using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>
/// What a player row shows of a footballer. The club's player record offers it, under the record's own field names,
/// so that the rows do not depend on how the record is read from the server.
/// </summary>
public interface IPlayerRecord
{
    string name { get; }
    int age { get; }
    int shirtnumber { get; }
    float cond { get; }
    float power { get; }
    float confidence { get; }
    float form { get; }
    int talent { get; }
    string location { get; }
    int coin_price { get; }
    int diamond_price { get; }
    int time { get; }
    float injury { get; }
    int istrained { get; }
    string PositionName { get; }
    Color PositionColor { get; }
    float OveralPower { get; }
    int YellowCardNum { get; }
    int RedCardNum { get; }
}
