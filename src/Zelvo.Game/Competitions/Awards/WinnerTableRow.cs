using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>A winner of an award, with the prize won.</summary>
public sealed class WinnerTableRow : AwardTableRow
{
    public Label? Award;

    public void SetData(AwardGift gift)
    {
        id = gift.id;
        Show(gift.User, gift.User?.score ?? 0, gift.User?.Usertrophy);
        if (Award != null)
            Award.Text = gift.reward ?? "";
    }
}
