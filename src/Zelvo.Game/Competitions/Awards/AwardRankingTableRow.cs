/*
 * Feeds a ranking entry to the shared award row, with the score taken from its user, or 0 without
 * one.
 */
using Zelvo.Core.Api.Competitions;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>A manager ranked by award score.</summary>
public sealed class AwardRankingTableRow : AwardTableRow
{
    public void SetData(UserResult entry)
    {
        id = entry.id;
        Show(entry.User, entry.User?.awardscore ?? 0, entry.Usertrophy);
    }
}
