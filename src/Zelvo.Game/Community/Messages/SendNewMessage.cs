using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>The new-message panel: a receiver picked among the friends (the shared friend picker), a subject and a text.</summary>
public sealed class SendNewMessage(MessagesController controller, FriendPicker picker) : ComposeForm
{
    /// <summary>The receiver box, which opens the friend picker.</summary>
    public ReciverButton? ReciverButton { get; private set; }

    public MessageListView? messageListView;

    public long selectedReceiverTeamId { get; private set; }

    public string? selectedReceiverTeamName { get; private set; }

    public override void ResetTexts()
    {
        base.ResetTexts();
        selectedReceiverTeamId = 0;
        selectedReceiverTeamName = null;
        ReciverButton?.Clear(Texts.Get("selectAFriend") ?? "");
    }

    public void SetFriend(FriendData friend)
    {
        selectedReceiverTeamId = friend.teamId;
        selectedReceiverTeamName = friend.teamname;
        if (ReciverButton?.reciverText is { } label)
            label.Text = friend.teamname ?? "";
    }

    /// <summary>The side-menu tab of the messages screen; set by whoever mounts the screen.</summary>
    public Toggle? PageTab { get; set; }

    /// <summary>Turns the screen to its inbox page.</summary>
    public Action? ShowInbox { get; set; }

    /// <summary>Writes to a friend from elsewhere: the screen comes up with the panel open and the friend as receiver.</summary>
    public void WriteTo(FriendData friend)
    {
        if (PageTab is { IsOn: false } tab)
            tab.IsOn = true;
        ShowInbox?.Invoke();
        Open();
        if (ReciverButton != null)
            ReciverButton.SetUser(friend);
        else
            SetFriend(friend);
    }

    public override void NewMessage(Action done)
    {
        var subject = Subject?.Text ?? "";
        var content = Content?.Text ?? "";
        // Blanks alone count as empty: the controller would post nothing and the manager would be told nothing.
        if (selectedReceiverTeamId <= 0 || string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(content))
            AskToFill(done);
        else
            Finish(controller.SendNewMessage(selectedReceiverTeamId, selectedReceiverTeamName, subject, content), done);
    }

    protected override void OnSent()
    {
        if (messageListView == null)
        {
            Log.Error("Message List View Not Assigned!");
            return;
        }

        messageListView.ResetAllMessagesColors(true);
        messageListView.UpdateMessages();
    }

    public Node Build()
    {
        var receiver = ReciverButton = new ReciverButton { FriendListPopup = picker, OnSelected = SetFriend, button = new Button() };
        var pick = Node("ReciverButton", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 },
                receiver.button, receiver,
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.AccountSearchOutline, Color = Theme.Colors.Muted }).Size(20, 20),
                        Styled.Body(Texts.Get("selectAFriend") ?? "").Out<Label>(out receiver.reciverText).Named("ReciverContent").Grow())
                    .Spacing(8).Fill(new Zelvo.Engine.Layout.Padding(12, 0, 12, 0)))
            .Height(Theme.Space.ButtonHeight);
        return Build("SendNewMessage", "SendNewMassage", "SubjectContent", Styled.Muted(Texts.Get("Messages_To") ?? "").Add(new UILocalize { key = "Messages_To" }), pick);
    }
}
