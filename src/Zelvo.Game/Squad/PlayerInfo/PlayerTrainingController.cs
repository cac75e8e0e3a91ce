/*
 * Holds one player's record and training chart and informs the views by type when either changes.
 * SetUserPlayerData publishes the record at once, then fetches the chart only if the id differs
 * from the one held.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>One player's training history; the server is asked again only when the player changes.</summary>
public sealed class PlayerTrainingController : BaseController
{
    public PlayerTrainingResponse? m_Response;

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as PlayerTrainingResponse;
    }

    public override ILoading? Loading => null;

    protected override void OnShown()
    {
        // Each type is tied to its path inside the response; the InformAll calls below name the
        // same two types.
        addType<UserPlayer>("data.Userplayer");
        addType<PlayerTrainingChart[]>("data.Userplayertrainchart");
    }

    public void SetUserPlayerData(UserPlayer player)
    {
        m_Response ??= new PlayerTrainingResponse { data = new PlayerTrainingData { Userplayer = new UserPlayer() } };
        var data = m_Response.data ??= new PlayerTrainingData();
        var before = data.Userplayer?.id;
        data.Userplayer = player;
        // Sent even when the id is unchanged, since the same player may come with new values.
        InformAll<UserPlayer>();
        if (before == player.id)
            return;
        // Emptied and announced before the request, so the previous player's chart is not on show
        // during the wait.
        data.Userplayertrainchart = [];
        InformAll<PlayerTrainingChart[]>();
        promise = new UserplayersTrainingInfoRequest(player.id).SendRequest();
        promise.Done(reply =>
        {
            // Another player may have been set while the request was under way; a chart is kept
            // only if its player is still the current one.
            if (reply is PlayerTrainingResponse { data.Userplayertrainchart: { } chart } && data.Userplayer?.id == player.id)
            {
                data.Userplayertrainchart = chart;
                InformAll<PlayerTrainingChart[]>();
            }
        });
    }
}
