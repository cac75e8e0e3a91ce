using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// One friend row: logo and club name, and the accept, add and remove buttons the rules give it. The same row
/// serves the manager's own list and another club's list; a reused row repaints every part, buttons included.
/// </summary>
public sealed class FriendTableRow : BaseTableRow<FriendData>
{
    public ClubLogo? TeamLogo;
    public Label? TeamName;
    public Node? Waiting;
    public Node? FriendOK;
    public Node? AddFriend;
    public Node? RemoveFriend;
    public Node? MessageFriend;
    public FriendsController? FriendController;

    /// <summary>The new-message panel a friend can be written to from this row; only the manager's own list has one.</summary>
    public SendNewMessage? sendNewMessage;
    public long id;
    public long request_id;
    public Graphic? addFriendImage;
    public Graphic? addFriendText;
    public Color addFriendImageDefaultColor;
    public Color addFriendTextDefaultColor;
    public bool addFriendColorsCached;

    private FriendData? shown;

    /// <summary>A row node with every part in place; <see cref="SetData"/> decides what shows.</summary>
    public static Node Build(FriendsController controller, bool withButtons = true, bool messaging = false)
    {
        var row = new FriendTableRow { FriendController = controller, PlaySfx = false };
        var logo = Logo(out row.TeamLogo);
        var name = Styled.Body("").Named("TeamName").Grow();
        row.TeamName = name.Get<Label>();
        Node? waiting = null, accept = null, add = null, remove = null, message = null;
        if (withButtons)
        {
            waiting = Styled.Tag("", Theme.Colors.Quiet, Theme.Colors.Muted).Named("Waiting").Hidden();
            accept = RowButton("FriendOK", MaterialIconKind.Check, Theme.Colors.Action, row.AcceptRequest).Hidden();
            add = RowButton("AddFriend", MaterialIconKind.AccountPlusOutline, Theme.Colors.Action, row.SendFriendRequest).Hidden();
            remove = RowButton("RemoveFriend", MaterialIconKind.Close, Theme.Colors.Danger, row.DeleteFriend).Hidden();
            if (messaging)
                message = RowButton("SendNewMessage", MaterialIconKind.EmailOutline, Theme.Colors.Diamond, row.WriteToFriend).Hidden();
        }

        (row.Waiting, row.FriendOK, row.AddFriend, row.RemoveFriend, row.MessageFriend) = (waiting, accept, add, remove, message);
        var node = Styled.ListRow(logo, name, waiting, message, accept, add, remove).Named("Friend").Height(48).Add(row);
        row.RowBackground = node.Get<Box>();
        return node;
    }

    public override long MyID() => id;

    public override void SetData(FriendData friend)
    {
        shown = friend;
        id = friend.id;
        request_id = friend.request_id;
        Node.Name = "Friend " + friend.id;
        EnableTeamLogo();
        if (TeamName != null)
            TeamName.Text = friend.teamname ?? "";
        if (MessageFriend != null)
            sendNewMessage = FriendController?.Composer;
        if (FriendOK != null && AddFriend != null && RemoveFriend != null)
            ApplyButtons(friend);
    }

    public void EnableTeamLogo()
    {
        if (TeamLogo == null)
            return;
        TeamLogo.Node.SetActive(true);
        if (Node.Scene != null && TeamLogo.ShownId != id)
            TeamLogo.Show(id);
    }

    public void DisableTeamLogo() => TeamLogo?.Node.SetActive(false);

    protected override void OnShown()
    {
        // The logo maker is found through the scene, so a row made off-screen draws its logo once shown.
        if (TeamLogo != null && TeamLogo.Node.ActiveSelf && TeamLogo.ShownId != id)
            TeamLogo.Show(id);
    }

    public void ApplyButtons(FriendData? friend)
    {
        FriendOK?.SetActive(false);
        SetAddFriendVisual(false, false);
        RemoveFriend?.SetActive(false);
        Waiting?.SetActive(false);
        MessageFriend?.SetActive(false);
        if (FriendController?.Calls is not { } calls || friend == null || friend.id == calls.MyId)
            return;
        if (FriendRowRules.ThisUserID == calls.MyId)
            ApplyButtonsForMyOwnFriendsList(friend);
        else
            ApplyButtonsForOtherUserFriendsList(friend);
    }

    public void ApplyButtonsForMyOwnFriendsList(FriendData friend)
    {
        Show(FriendRowRules.ApplyButtonsForMyOwnFriendsList(friend));
        MessageFriend?.SetActive(sendNewMessage != null && friend.state == FriendData.Friends);
        if (friend.state != FriendData.Pending || Waiting == null)
            return;
        // A request reads as one: the manager's own waits for an answer, one sent to the manager asks for it.
        var asks = friend.canApprove == true;
        Waiting.SetActive(true);
        var tag = Waiting.GetInChildren<Label>(includeInactive: true);
        if (tag != null)
        {
            tag.Text = CommunityCalls.Text(asks ? "Friends_Asks" : "Friends_Waiting");
            tag.Color = asks ? Theme.Colors.Coin : Theme.Colors.Muted;
        }
    }

    public void ApplyButtonsForOtherUserFriendsList(FriendData friend) =>
        Show(FriendRowRules.ApplyButtonsForOtherUserFriendsList(FriendController?.Calls.Friends()?.FirstOrDefault(f => f.id == friend.id)));

    private void Show(FriendButtons buttons)
    {
        FriendOK?.SetActive(buttons.Accept);
        RemoveFriend?.SetActive(buttons.Remove);
        SetAddFriendVisual(buttons.Add, buttons.Dimmed);
    }

    /// <summary>Shows or hides the add button; dimmed, it reads as a request already sent yet stays clickable.</summary>
    public void SetAddFriendVisual(bool active, bool dimmed)
    {
        if (AddFriend == null)
            return;
        AddFriend.SetActive(active);
        if (!active)
            return;
        CacheAddFriendColors();
        var alpha = dimmed ? 0.5f : 1f;
        if (addFriendImage != null)
            addFriendImage.Color = addFriendImageDefaultColor.WithAlpha(addFriendImageDefaultColor.A * alpha);
        if (addFriendText != null)
            addFriendText.Color = addFriendTextDefaultColor.WithAlpha(addFriendTextDefaultColor.A * alpha);
    }

    /// <summary>Remembers, once, the add button's own colours, so dimming never compounds.</summary>
    public void CacheAddFriendColors()
    {
        if (addFriendColorsCached || AddFriend == null)
            return;
        addFriendImage ??= AddFriend.Get<Graphic>();
        addFriendText ??= AddFriend.Find("Icon")?.Get<Graphic>();
        addFriendImageDefaultColor = addFriendImage?.Color ?? Color.White;
        addFriendTextDefaultColor = addFriendText?.Color ?? Color.White;
        addFriendColorsCached = true;
    }

    /// <summary>Accepts without a question; on another club's list the manager's own request is the one accepted.</summary>
    public void AcceptRequest()
    {
        if (FriendController is { } controller && shown != null)
            controller.Accept(shown);
    }

    public void SendFriendRequest()
    {
        if (FriendController is { } controller && shown != null)
            controller.AskFriendRequest(shown);
    }

    /// <summary>Opens the new-message panel with this friend as the receiver; drawing the row alone never picks it.</summary>
    public void WriteToFriend()
    {
        if (sendNewMessage != null && shown != null)
            sendNewMessage.WriteTo(shown);
    }

    public void DeleteFriend()
    {
        if (FriendController is { } controller && shown != null)
            controller.AskDelete(shown);
    }
}
