using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// An open conversation or ticket: subject, the date of its last line, the bubbles and the reply field. A reply shows
/// as a bubble at once; a refused reply takes its bubble away and puts the text back in the field.
/// </summary>
public class ThreadView(ContentListView? contents = null)
{
    private readonly List<Node> pending = [];
    private Label? subject;
    private Label? date;
    private Label? day;
    private Label? time;
    private Node? grid;
    private ScrollView? scroll;
    private Node? bar;
    private Node? noneOpen;

    /// <summary>Posts a reply to the open thread; the promise resolves with the server's reply, or with none when nothing was posted.</summary>
    public Func<string, long, ResponsePromise>? SendReply { get; set; }

    /// <summary>The bubble of a reply just typed.</summary>
    public Func<string, ThreadLine>? LocalLine { get; set; }

    /// <summary>The server clock, unix seconds.</summary>
    public Func<int> Now { get; set; } = () => Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp;

    /// <summary>The open thread's id; -1 while none is open.</summary>
    public long curMessageID { get; private set; } = -1;

    public TextInput? Reply { get; private set; }

    public Node? Grid => grid;

    /// <summary>The bubbles of the open thread.</summary>
    public ContentListView ContentList { get; } = contents ?? new ContentListView();

    /// <summary>Makes the bubble of a reply just sent, given the server clock.</summary>
    public Func<ThreadLine, int, Node>? newMessage { get; set; }

    /// <summary>Reveals a thread when it opens: it jumps to the newest line and slides in.</summary>
    public ConversationAutoScrollController? conversationAutosController { get; private set; }

    public void Show(long id, string? title, IReadOnlyList<ThreadLine> lines)
    {
        curMessageID = id;
        pending.Clear();
        ShowOpen();
        if (subject != null)
            subject.Text = title ?? "";
        var (d, w, t) = ThreadTimes.Header(lines.Count > 0 ? lines[^1].Date : null);
        Set(date, d);
        Set(day, w);
        Set(time, t);
        ContentList.CreateList(lines, Now());
        ScrollToBottom();
        conversationAutosController?.ShowConversation();
    }

    // With no thread open the pane asks for one, and offers no reply field that could send nowhere.
    private void ShowOpen()
    {
        bar?.SetActive(curMessageID >= 0);
        noneOpen?.SetActive(curMessageID < 0);
    }

    /// <summary>Empties the thread: a deleted conversation or closed ticket takes no more replies.</summary>
    public void Close() => Show(-1, "", []);

    public void SendReplay()
    {
        var text = Reply?.Text ?? "";
        if (text.Trim().Length == 0 || curMessageID < 0 || SendReply == null)
            return;
        Reply!.Text = "";
        Node? bubble = null;
        var make = newMessage ?? ContentList.RightRow;
        if (LocalLine != null && make != null && ContentList.Add(make(LocalLine(text), Now())) is { } made)
        {
            bubble = made.Named("NewMessage");
            pending.Add(bubble);
            ScrollToBottom();
        }

        var shownId = curMessageID;
        SendReply(text, curMessageID).Done(reply =>
        {
            if (reply is { Successful: true })
                return;
            if (bubble != null && pending.Remove(bubble))
                bubble.Scene?.DestroyNow(bubble);
            // The text comes back unless the manager has typed something new or moved to another thread.
            if (Reply != null && Reply.Text.Length == 0 && curMessageID == shownId)
                Reply.Text = text;
        });
    }

    public void ScrollToBottom()
    {
        if (scroll != null)
            scroll.VerticalNormalizedPosition = 0;
    }

    public Node Build(string name)
    {
        var head = Row(
                Column(Styled.Heading("").Out<Label>(out subject).Named("TopbarSubject"),
                    Row(Styled.Muted("").Out<Label>(out day).Named("Day").Width(90), Styled.Muted("").Out<Label>(out date).Named("Date").Width(90),
                        Styled.Muted("").Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Out<Label>(out time).Named("Time").Width(60)).Spacing(8))
                    .Grow())
            .Named("Header").Height(52);
        var field = Fields.Field("Messages_ReplyHint", out var reply).Named("Replay").Grow();
        Reply = reply;
        reply.CharacterLimit = ComposeForm.MessageLength;
        reply.OnSubmit.Wire(_ => SendReplay());
        bar = Row(field, Buttons.IconButton(MaterialIconKind.Send, SendReplay, Theme.Space.ButtonHeight).Named("Send")).Named("ReplyBar").Spacing(8).Height(Theme.Space.ButtonHeight);
        noneOpen = Styled.EmptyNotice(CommunityCalls.Text("Messages_NoneOpen")).Named("NoneOpen").Free().Fill();
        var list = CommunityParts.ScrollColumn("Conversation", out var content, out var view, 10);
        content.Padding(new Padding(4, 4, 4, 4));
        grid = content;
        ContentList.Grid = content;
        ContentList.Caller = this;
        scroll = view;
        conversationAutosController = new ConversationAutoScrollController { scrollRect = view };
        ShowOpen();
        return Styled.Card(head, Styled.Divider(), list, bar, noneOpen).Named(name).Add(conversationAutosController).Grow();
    }

    /// <summary>One bubble: mine at the end side in green, the other side's at the start.</summary>
    public static Node Bubble(BubbleRow row, ThreadLine line, int now)
    {
        var logo = line.LogoId != 0
            ? CommunityParts.Logo(line.LogoId, 32)
            : Node("TeamLogo", new Icon { Kind = MaterialIconKind.Headset, Color = Theme.Colors.Diamond }).Size(32, 32);
        var body = Column(
                Row(Styled.Words(line.Name, Theme.Type.Caption, FontWeight.Bold, line.Mine ? Theme.Colors.OnAction : Theme.Colors.Text).Named("TeamName").Out<Label>(out row.TeamName).Grow(),
                    Styled.Words(ThreadTimes.Ago(line.Date, now), Theme.Type.Caption, FontWeight.Regular, line.Mine ? Theme.Colors.OnAction : Theme.Colors.Muted)
                        .Setup<Label>(l => l.Align = TextAlign.End).Named("Date").Out<Label>(out row.Date).Width(90),
                    Styled.Words(ThreadTimes.Clock(line.Date), Theme.Type.Caption, FontWeight.Regular, line.Mine ? Theme.Colors.OnAction : Theme.Colors.Muted)
                        .Setup<Label>(l => { l.Align = TextAlign.End; l.Direction = TextDirection.LeftToRight; }).Named("Time").Out<Label>(out row.Time).Width(40)).Spacing(6).Height(20),
                CommunityParts.Wrapped("Content", line.Text, Theme.Type.Body, line.Mine ? Theme.Colors.OnAction : Theme.Colors.Text).Out<Label>(out row.Content))
            .Spacing(4).Padding(new Padding(12, 8, 12, 10))
            .Add(new Box { Color = line.Mine ? Theme.Colors.Action : Theme.Colors.Row, CornerRadius = Theme.Corner.Card })
            .Width(440).FitContent();
        row.SetData(line, now);
        return (line.Mine
                ? Row(Spacer(), body, logo)
                : Row(logo, body, Spacer()))
            .Named(line.Mine ? "RightRow" : "LeftRow").Add(row).Spacing(8).Align(Align.Start, Align.Start).FitContent();
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
