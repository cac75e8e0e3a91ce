using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>A club that enters in the quarter-finals; blank while it is not known.</summary>
public sealed class KnockoutTableNodeWinner : Component
{
    public Box? Border;
    public Label? TeamName;
    public ClubLogo? TeamLogo;

    public void SetName(User? user)
    {
        if (Border != null)
            Border.BorderColor = user?.isMe == true ? KnockoutTableNode.MineColor : Theme.Colors.Line;
        if (TeamName != null)
            TeamName.Text = user == null ? "" : ClubNames.Shown(user.teamname);
        TeamLogo?.Node.SetActive(user != null);
        if (user != null)
            TeamLogo?.Show(user.id);
    }

    /// <summary>The item's home club, else its away club.</summary>
    public void SetName(KnockoutItem? item) => SetName(item?.Home?.User ?? item?.Away?.User);
}
