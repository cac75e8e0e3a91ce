/*
 * Requests the award ranking when its node is shown and informs the bound views of the entries.
 * The promise field holds the latest request, so the reply to an earlier one is dropped and leaves
 * the spinner turning for the newer one.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>The managers by award score; asked for each time its panel shows.</summary>
public sealed class AwardRankingUserController : BaseController
{
    public AwardRankingRespons? m_Response;
    public ISpinner? loading;

    public override ServerResponse? Response
    {
        get => m_Response;
        // A reply of another type is stored as null, which also discards the former ranking.
        set => m_Response = value as AwardRankingRespons;
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<UserResult[]>("data.result");
        loading?.Show();
        var current = promise = new AwardRankingUsersRequest().SendRequest();
        current.Done(reply =>
        {
            if (current != promise || !IsAlive)
                return;
            loading?.Hide();
            Response = reply;
            InformAll<UserResult[]>();
        });
    }

    protected override void OnShown() => OnGetData(true);
}
