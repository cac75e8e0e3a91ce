using Zelvo.Core.Api.Tactics;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The set-piece slots: each shows its taker while he is on the pitch.</summary>
public sealed class TeamKickersUI : BaseView<KickTackers>
{
    public TacticController? m_Controller;
    public readonly Dictionary<string, TacticFieldPlayer> Slots = [];

    public override BaseController? Controller { get => m_Controller; set { } }

    public override void OnObjectChange(object? data)
    {
        if (data is not KickTackers kickers || m_Controller == null)
            return;
        foreach (var role in KickerRoles.All)
        {
            if (!Slots.TryGetValue(role, out var slot))
                continue;
            var player = m_Controller.GetPlayerById(KickerRoles.Get(kickers, role));
            // Drawn without a board: a taker's badge is neither dragged nor tapped here.
            slot.AddPlayerToCol(player?.location == "in" ? player : null, null);
            slot.FieldKickType = role;
        }
    }
}
