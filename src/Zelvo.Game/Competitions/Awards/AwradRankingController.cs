using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>Once prizes are given, the winners; until then the current ranking (which loads when it shows).</summary>
public sealed class AwradRankingController : BoundView<AwardGift[]>
{
    public Label? PageTitle;
    public Node? WinnerList;
    public Node? UserList;

    public override void OnObjectChange(object? data)
    {
        if (data is not AwardGift[] gifts)
            return;
        var decided = gifts.Length > 0;
        WinnerList?.SetActive(decided);
        UserList?.SetActive(!decided);
        if (PageTitle != null)
            PageTitle.Text = Texts.Get(decided ? "Winners" : "Ranking") ?? "";
    }
}
