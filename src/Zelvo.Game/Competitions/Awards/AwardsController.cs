/*
 * Loads the tournaments and swaps in a single one on request. OnGetData stores the whole reply and
 * informs the views type by type; GetAwardById replaces only awardInfo inside that stored data, so
 * it needs an earlier successful load. The two kinds of request are guarded apart: promise marks
 * the latest full load, picks the latest choice.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>
/// The award tournaments: all of them for the chooser, and the chosen one with its prizes. Only the latest choice's
/// reply is applied; a failed one keeps the tournament shown.
/// </summary>
public sealed class AwardsController : BaseController
{
    public AwardResponse? m_Response;
    private readonly LatestOnly picks = new();

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as AwardResponse;
    }

    public AwardData? Data => m_Response?.data;

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<Award[]>("data.allAwards");
        addType<AwardItem>("data.awardInfo");
        addType<AwardGift[]>("data.awardInfo.Awardgift");
        addType<AwardData>("data");
        var current = promise = new AwardLeagueRequest().SendRequest();
        ShowLoading(false);
        current.Done(reply =>
        {
            if (current != promise || !IsAlive || reply is not AwardResponse { data: { } data } awards)
                return;
            Response = awards;
            // AwardSelect answers this round by putting a sorted array into data.allAwards, so it
            // runs before the check and the round for Award[].
            InformAll<AwardData>();
            if (data.allAwards != null)
                InformAll<Award[]>();
            if (data.awardInfo != null)
            {
                InformAll<AwardItem>();
                if (data.awardInfo.Awardgift != null)
                    InformAll<AwardGift[]>();
            }
        });
    }

    /// <summary>Shows another tournament; <paramref name="done"/> hears whether it was shown.</summary>
    public void GetAwardById(long id, Action<bool>? done = null)
    {
        // Without loaded data nothing is sent, and done is not called.
        if (Data is not { } data)
            return;
        var ticket = picks.Begin();
        new AwardItemLeagueRequest(id).SendRequest().Done(reply =>
        {
            // A superseded choice ends without calling done. When A and then B are picked quickly,
            // only B's reply reports back, so A's failure cannot undo the choice of B.
            if (!picks.IsLatest(ticket) || !IsAlive)
                return;
            if (reply is not AwardItemResponse { Successful: true, data: { } award })
            {
                // The stored award is untouched here; AwardSelect uses the false to restore the
                // former name.
                done?.Invoke(false);
                return;
            }

            // Stored before the views are informed, since InformAll is given only a type and no
            // value.
            data.awardInfo = award;
            InformAll<AwardItem>();
            if (award.Awardgift != null)
                InformAll<AwardGift[]>();
            done?.Invoke(true);
        });
    }
}
