using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>
/// The box holding the friend to invite: empty until one is picked; its send button invites that friend's club or,
/// with none picked, says to pick one and is usable again straight after.
/// </summary>
public sealed class FriendSearchResult : Component
{
    public FriendlyMatchShowAllController? controller;
    public ClubLogo? TeamLogo;
    public Label? TeamName;
    public Node? Chosen, NoFriend;
    public FriendData? friend;
    public long id;
    public LoadingButtonView? loadingbtn;

    public void SetData(FriendData? chosen)
    {
        friend = chosen;
        id = chosen?.id ?? 0;
        Chosen?.SetActive(chosen != null);
        NoFriend?.SetActive(chosen == null);
        CommunityParts.SetText(TeamName, chosen?.teamname ?? "");
        if (chosen != null && TeamLogo != null && Node.Scene != null && TeamLogo.ShownId != chosen.id)
            TeamLogo.Show(chosen.id);
    }

    protected override void OnShown() => SetData(friend);

    public void SendFriendlyMatchRequest(LoadingButtonView button)
    {
        loadingbtn = button;
        if (controller == null)
        {
            HideLoading();
            return;
        }

        if (friend == null)
        {
            controller.Calls.Tell(Zelvo.Core.Localization.TranslateHelper.Error, CommunityCalls.Text("selectAFriend"), () => { });
            HideLoading();
            return;
        }

        controller.SendFriendlyMatchRequest(id, HideLoading);
    }

    public void HideLoading() => loadingbtn?.HideLoading();
}
