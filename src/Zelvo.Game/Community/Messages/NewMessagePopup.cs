using Zelvo.Core.Api.Messages;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A small popup that writes to one club from anywhere, opened by the message route with the club's team id. Empty
/// fields ask to fill them and keep what was typed; the server's answer is shown, and only an accepted message
/// closes the popup and empties it.
/// </summary>
public sealed class NewMessagePopup : INewMessagePopup
{
    public const string Name = "MessagePopup";

    private Node? root;

    public long ReceiverTeamId { get; private set; }

    public TextInput? Subject { get; private set; }

    public TextInput? Content { get; private set; }

    /// <summary>The fields' placeholders: a field counts as empty exactly while its placeholder shows.</summary>
    public Node? subjectPlaceholder { get; private set; }

    public Node? contentPlaceholder { get; private set; }

    /// <summary>The shade behind the popup; its click closes the popup.</summary>
    public Button? blackBackButton { get; private set; }

    public Func<NewMessageRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The shared dialog with one OK button; the action runs when it is closed.</summary>
    public Action<string, string, Action> Tell { get; set; } =
        (title, text, closed) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, _ => closed());

    public void SetReceiverTeamId(long teamId)
    {
        ReceiverTeamId = teamId;
        ClearTexts();
    }

    public void ClearTexts()
    {
        if (Subject != null)
            Subject.Text = "";
        if (Content != null)
            Content.Text = "";
    }

    public void Close() => root?.SetActive(false);

    public void SendNewMessage(Action? done)
    {
        if (ReceiverTeamId <= 0)
        {
            Log.Error("NewMessagePopupController: Invalid receiver team id.");
            done?.Invoke();
            return;
        }

        var subject = Subject?.Text ?? "";
        var content = Content?.Text ?? "";
        if (subjectPlaceholder is { ActiveSelf: true } || contentPlaceholder is { ActiveSelf: true })
        {
            Tell(Texts.Get("Error") ?? "", Texts.Get("EmptyFields") ?? "", () => done?.Invoke());
            return;
        }

        Send(new NewMessageRequest(ReceiverTeamId, subject, content)).Done(reply =>
        {
            done?.Invoke();
            Tell(Texts.Get("SendNewMassage") ?? "", reply?.message ?? "", () =>
            {
                if (reply is not { Successful: true })
                    return;
                if (blackBackButton != null)
                    blackBackButton.OnClick.Invoke();
                else
                    Close();
                ClearTexts();
            });
        });
    }

    /// <summary>The popup, with its route adapter, hidden until the route opens it.</summary>
    public Node Build()
    {
        var (subject, content) = ComposeForm.SubjectAndText(150, out var s, out var c);
        Subject = s;
        Content = c;
        subjectPlaceholder = s.Placeholder;
        contentPlaceholder = c.Placeholder;
        blackBackButton = new Button();
        blackBackButton.OnClick.Listen(Close);
        var send = BusyButtonLayout.BusyButton("Messages_Send", b => SendNewMessage(b.HideLoading), out _).Named("okButton");
        root = Popups.PopupFrame(Name, "SendNewMassage", 480, 400, Close, subject, content, Spacer(), Row(Spacer(), send).Height(Theme.Space.ButtonHeight))
            .Add(new NewMessagePopupRouteAdapter { controller = this }).Hidden();
        // Behind the card, so that clicks inside the card never reach it.
        var back = Node("blackBackButton", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Engine.Drawing.Color.Clear }, blackBackButton).Fill();
        root.Add(back);
        back.SetAsFirstSibling();
        return root;
    }

    public PanelEntry Entry() => new(PanelId.MessagePopup, root ?? Build());
}
