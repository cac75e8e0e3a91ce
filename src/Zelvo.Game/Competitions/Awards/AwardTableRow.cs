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

/// <summary>A winner with the prize won, or a ranked manager with the award score; the manager's own row lit.</summary>
public sealed class AwardTableRow : Component
{
    public long id;
    public Color mycolor = Theme.Colors.Selected;
    public Box? Background;
    public ClubLogo? TeamLogo;
    public Label? TeamName;
    public Label? Score;
    public Label? Award;
    public TrophyCounts? Trophies;

    public void SetData(AwardGift gift)
    {
        id = gift.id;
        Show(gift.User, gift.User?.score ?? 0, gift.reward ?? "", gift.User?.Usertrophy);
    }

    public void SetData(UserResult entry)
    {
        id = entry.id;
        Show(entry.User, entry.User?.awardscore ?? 0, "", entry.Usertrophy);
    }

    private void Show(User? user, int score, string award, UserTrophy? trophies)
    {
        if (Background != null)
            Background.Color = user?.isMe == true ? mycolor : Theme.Colors.Row;
        TeamLogo?.Show(user?.id ?? 0);
        if (TeamName != null)
            TeamName.Text = user?.teamname is { Length: > 0 } name ? name : "—";
        if (Score != null)
            Score.Text = NumberFormatter.getHumanReadableInt(score);
        if (Award != null)
            Award.Text = award;
        Trophies?.Show(trophies);
    }
}
