using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>Release, quick sale and a sale on the market, offered only for the manager's own players; the market sale not twice.</summary>
public sealed class TransitionView : PlayerInfoView<UserPlayer>
{
    public Node? Fire;
    public Node? fastSell;
    public Node? marketSell;

    public override void OnObjectChange(UserPlayer data)
    {
        var me = InstanceManager.Instance?.me;
        Log.Info("Player id = " + me?.id, nameof(TransitionView));
        var own = me?.team_id is { } team && team == data.team_id;
        Fire?.SetActive(own);
        fastSell?.SetActive(own);
        marketSell?.SetActive(own && data.state != 2);
    }
}
