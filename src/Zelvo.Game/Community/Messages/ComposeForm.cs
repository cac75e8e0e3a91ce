using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A panel that writes something new with a subject and a text: a message or a ticket. Empty fields ask to fill
/// them and keep what was typed; a refused send leaves the panel open with its texts; an accepted one closes it.
/// </summary>
public abstract class ComposeForm
{
    public const int MessageLength = 2000;

    private Node? root;

    public TextInput? Subject { get; private set; }

    public TextInput? Content { get; private set; }


    public Action<string, string, Action> EmptyFields { get; set; } =
        (title, text, closed) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, _ => closed());

    /// <summary>Told true when the panel opens and false when it closes.</summary>
    public Action<bool>? OpenChanged { get; set; }

    public bool IsOpen => root is { ActiveSelf: true };

    /// <summary>Shows the panel emptied; while it is open the new button leaves what was typed alone.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        ResetTexts();
        root?.SetActive(true);
        OpenChanged?.Invoke(true);
    }

    public void Hide()
    {
        root?.SetActive(false);
        OpenChanged?.Invoke(false);
    }

    public virtual void ResetTexts()
    {
        if (Subject != null)
            Subject.Text = "";
        if (Content != null)
            Content.Text = "";
    }

    /// <summary>After an accepted send, when the panel has closed: the lists reload.</summary>
    protected abstract void OnSent();

    /// <summary>The send button's action; <paramref name="done"/> ends its busy state.</summary>
    public abstract void NewMessage(Action done);

    protected void AskToFill(Action done) => EmptyFields(Texts.Get("Error") ?? "", Texts.Get("EmptyFields") ?? "", done);

    /// <summary>Waits for the send: the busy state ends; only an accepted send closes the panel.</summary>
    protected void Finish(ResponsePromise sending, Action done) => sending.Done(reply =>
    {
        done();
        if (reply is not { Successful: true })
            return;
        Hide();
        OnSent();
    });

    /// <summary>The subject field and the several-line text field, with their length limits.</summary>
    public static (Node Subject, Node Text) SubjectAndText(float height, out TextInput subject, out TextInput content, string subjectName = "SubjectContent")
    {
        var subjectField = Fields.Field("Messages_Subject", out subject).Named(subjectName);
        subject.CharacterLimit = 100;
        var textField = Fields.Area("Messages_Text", out content, height).Named("MessageContent");
        content.CharacterLimit = MessageLength;
        return (subjectField, textField);
    }

    /// <summary>The panel's card: title, the parts above the subject, the subject, the text and Send.</summary>
    protected Node Build(string name, string titleKey, string subjectName, params object?[] top)
    {
        var (subject, text) = SubjectAndText(170, out var s, out var c, subjectName);
        Subject = s;
        Content = c;
        var send = BusyButtonLayout.BusyButton("Messages_Send", b => NewMessage(b.HideLoading), out _).Named("SendButton");
        root = Styled.Card(
                [Row(Styled.Heading(Texts.Get(titleKey) ?? "").Add(new UILocalize { key = titleKey }).Grow(),
                    Buttons.IconButton(MaterialIconKind.Close, Hide, 32).Named("Close")).Height(36),
                .. top, subject, text, Spacer(),
                Row(Spacer(), send).Height(Theme.Space.ButtonHeight)])
            .Named(name).Add(new Form()).Grow().Hidden();
        return root;
    }
}
