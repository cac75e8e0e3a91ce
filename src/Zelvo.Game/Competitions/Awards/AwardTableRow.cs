/*
 * Draws what the award rows have in common; a derived row picks the user, score and trophies and
 * passes them to Show. The drawn parts are assigned by whoever builds the row, and a part left
 * null is skipped.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>What both award rows draw: logo, club name, score and trophies, the manager's own row lit.</summary>
public abstract class AwardTableRow : Component
{
    public long id;
    public Color mycolor = Theme.Colors.Selected;
    public Box? Background;
    public ClubLogo? TeamLogo;
    public Label? TeamName;
    public Label? Score;
    public TrophyCounts? Trophies;

    protected void Show(User? user, int score, UserTrophy? trophies)
    {
        // Both colours are written explicitly, because a pooled row that was lit for the manager
        // may next show someone else.
        if (Background != null)
            Background.Color = user?.isMe == true ? mycolor : Theme.Colors.Row;
        TeamLogo?.Show(user?.id ?? 0);
        if (TeamName != null)
            TeamName.Text = ClubNames.Shown(user?.teamname);
        if (Score != null)
            Score.Text = NumberFormatter.getHumanReadableInt(score);
        Trophies?.Show(trophies);
    }
}
