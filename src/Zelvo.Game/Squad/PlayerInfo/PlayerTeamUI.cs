using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The player's club: its manager's team name, or the club's own name when the record has no manager.</summary>
public sealed class PlayerTeamUI : PlayerInfoView<Team>
{
    public Label? TeamName;

    public override void OnObjectChange(Team data)
    {
        if (TeamName != null)
            TeamName.Text = new[] { data.user?.teamname, data.name, InstanceManager.Instance?.me?.teamname }.FirstOrDefault(n => !string.IsNullOrEmpty(n)) ?? "";
    }
}
