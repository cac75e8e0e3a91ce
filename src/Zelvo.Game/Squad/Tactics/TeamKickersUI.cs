using Zelvo.Core.Api.Tactics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The set-piece slots: each shows its taker while he is on the pitch.</summary>
public sealed class TeamKickersUI : BaseView<KickTackers>
{
    public TacticController? m_Controller;
    public Node? ATTSprite;
    public Node? LCSprite;
    public Node? LFKSprite;
    public Node? PKSprite;
    public Node? RCSprite;
    public Node? SFKSprite;

    /// <summary>The view whose role pictures are the slots themselves; in any other copy a slot is the picture's parent.</summary>
    public TeamKickersUI? Container1;

    public override BaseController? Controller { get => m_Controller; set { } }

    public override void OnObjectChange(object? data)
    {
        if (data is KickTackers kickers)
            UpdateShooters(kickers);
    }

    public Node? Sprite(string role) => role switch
    {
        nameof(KickTackers.ATT) => ATTSprite,
        nameof(KickTackers.LC) => LCSprite,
        nameof(KickTackers.LFK) => LFKSprite,
        nameof(KickTackers.PK) => PKSprite,
        nameof(KickTackers.RC) => RCSprite,
        nameof(KickTackers.SFK) => SFKSprite,
        _ => null,
    };

    public void SetSprite(string role, Node sprite)
    {
        switch (role)
        {
            case nameof(KickTackers.ATT): ATTSprite = sprite; break;
            case nameof(KickTackers.LC): LCSprite = sprite; break;
            case nameof(KickTackers.LFK): LFKSprite = sprite; break;
            case nameof(KickTackers.PK): PKSprite = sprite; break;
            case nameof(KickTackers.RC): RCSprite = sprite; break;
            case nameof(KickTackers.SFK): SFKSprite = sprite; break;
            default: throw new ArgumentException("no set-piece role " + role, nameof(role));
        }
    }

    /// <summary>The slot of a role, or none when the view has no picture for it.</summary>
    public TacticFieldPlayer? SlotOf(string role)
    {
        var sprite = Sprite(role);
        var holder = Container1 == null || Container1 == this ? sprite : sprite?.Parent;
        return holder?.Get<TacticFieldPlayer>();
    }

    public void UpdateShooters(KickTackers kickers)
    {
        if (m_Controller == null)
            return;
        foreach (var role in KickerRoles.All)
        {
            if (SlotOf(role) is not { } slot)
                continue;
            var player = m_Controller.GetPlayerById(KickerRoles.Get(kickers, role));
            // Drawn without a board: a taker's badge is neither dragged nor tapped here.
            slot.AddPlayerToCol(player?.location == "in" ? player : null, null);
            slot.FieldKickType = role;
        }
    }
}
