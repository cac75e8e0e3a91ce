/*
 * Builds the messages screen once and wires it up; after that, callbacks and controller events
 * drive it. A row click in either list opens its thread, and the controller's change events
 * refresh the list and then the thread beside it. One helper lays out both pages, so inbox and
 * support differ only in the lists, keys and actions passed in. Each build subscribes to the
 * controller and replaces its scroll view, so one controller belongs to one built page.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Support;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// The messages screen: two pages, the inbox and support, that swipe sideways under their tabs; each is a list beside
/// the open thread or the panel for a new message or ticket.
/// </summary>
public static class MessagesPage
{
    /// <summary>
    /// Tabs follow page order: index 0 is the inbox, 1 is support. Picker is the instance given to
    /// Build and is not placed under Page.
    /// </summary>
    public sealed record Built(
        Node Page,
        MessagesController Controller,
        MessageListView Inbox,
        IssueSubjectListView Tickets,
        ContentListCaller Conversation,
        IssueContentListCaller Ticket,
        SendNewMessage Compose,
        SendNewIssueMessage NewTicket,
        FriendPicker Picker,
        Toggle[] Tabs);

    /// <summary>The page; its receiver is picked in <paramref name="picker"/>, whose popup stands in the popups layer.</summary>
    public static Built Build(MessagesController controller, FriendPicker picker)
    {
        var inbox = new MessageListView();
        var tickets = new IssueSubjectListView();
        var conversation = new ContentListCaller(controller);
        var ticket = new IssueContentListCaller(controller);
        inbox.messagesController = controller;
        tickets.messagesController = controller;
        var compose = new SendNewMessage(controller, picker) { messageListView = inbox, OpenChanged = inbox.ChangeInteractable };
        var newTicket = new SendNewIssueMessage(controller) { issueSubjectListView = tickets, OpenChanged = tickets.ChangeInteractable };
        // Assigned only when nothing is set yet, so a handler given before Build is kept. Without
        // a side menu instance the call does nothing.
        controller.CountChanged ??= () => SideMenuController.Instance?.OnClick();

        inbox.RowClicked = conversation.ShowContents;
        tickets.RowClicked = ticket.ShowContents;
        controller.MessagesChanged += () =>
        {
            // The list takes the new messages first; a false result closes the open conversation.
            if (!inbox.OnObjectChange(controller.Messages))
                conversation.Close();
        };
        controller.IssuesChanged += () =>
        {
            // The list is painted before the ticket thread gets the same issues, so both show one
            // state.
            tickets.Paint(controller.Issues);
            ticket.OnObjectChange(controller.Issues);
        };

        var tabs = Tabs.TabStrip(["Messages_Inbox", "Messages_Support"], out var toggles);
        // The lambda hands the New button back to the list, and the marked ids go to the
        // controller with the list's own update as callback.
        var inboxPage = Side("Inbox", inbox, b => inbox.composeMessageToggle = b, "Messages_NoConversations", "Messages_New",
                () => compose.Open(), () => inbox.DeleteMarkedMessages(ids => controller.DeleteMessages(ids, inbox.UpdateMessages)),
                conversation.Build("ContentListCaller"), compose.Build());
        var supportPage = Side("Support", tickets, b => tickets.composeIssueToggle = b, "Messages_NoTickets", "Messages_NewTicket",
                () => newTicket.Open(), () => tickets.DeleteMarkedMessages(ids => controller.DeleteIssues(ids, tickets.UpdateMessages)),
                ticket.Build("IssueContentListCaller"), newTicket.Build());
        // Both pages side by side, each as wide as the view; a swipe or a tab settles on one of them.
        var content = Row(inboxPage.Grow(), supportPage.Grow()).KeepDirection().Named("Content");
        // The horizontal anchors run from 0 to 2, making the content twice the view's width: a
        // 1000 wide view gives 2000, and the two growing pages take 1000 each. Spacing between
        // them would upset that split.
        content.Place(Vector2.Zero, new Vector2(2, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var pages = controller.mainScrollView = new AdvancedScrollRect { Content = content, Vertical = false };
        // Page numbers follow the order in the content row, so swapping the pages means changing
        // both snap calls. SendNewMessage.WriteTo uses this one before it opens its panel.
        compose.ShowInbox = () => pages.SnapToPage(0);
        // When the page is shown, the poll may find a request for support left by another screen,
        // which it removes and answers by snapping to page 1.
        var poll = new MessagesPoll { messagesController = controller, OpenSupport = () => pages.SnapToPage(1) };
        var page = Node(MenuEntry.Messages, Styled.PageBackground(), poll,
                Column(
                        Row(Styled.Title(Texts.Get("Menu_Messages") ?? "").Add(new UILocalize { key = "Menu_Messages" }).Grow(), tabs.Width(360)).Height(Theme.Space.ButtonHeight),
                        Node("Pages", new Clip(), pages, new PageIndicator { toggles = [.. toggles] }, content).Grow())
                    .Spacing(12).Padding(16).Fill())
            .Add(new PageData(controller.OnGetData)).Fill();
        controller.Failed += LoadingController.TellsFailureOf(page, () => controller.OnGetData(true));
        return new Built(page, controller, inbox, tickets, conversation, ticket, compose, newTicket, picker, toggles);
    }

    /// <summary>One page: the list card beside the thread, which the new-message or new-ticket panel covers while open.</summary>
    private static Node Side<T>(string name, MarkedList<T> list, Action<Button> compose, string emptyKey, string newKey, Action create, Action delete, Node thread, Node panel)
    {
        var all = Fields.CheckBox("Messages_SelectAll", out var selectAll).Named("SelectAll").Grow();
        // The new value is dropped; MarkAll can reach the toggle only through selectAllToggle, set
        // just below.
        selectAll.OnValueChanged.Wire(_ => list.MarkAll());
        list.selectAllToggle = selectAll;
        // Relies on the check box holding a node named "Check"; renaming that node breaks the
        // select-all mark.
        var mark = all.FindDeep("Check")!;
        // Both vectors have 1 as their third part, so only the first two change between unticked
        // and ticked.
        list.selectAllMark = MessageRows.Pop(mark, new System.Numerics.Vector3(MessageRows.Unticked, MessageRows.Unticked, 1), System.Numerics.Vector3.One);
        var rows = CommunityParts.ScrollColumn("Rows", out var grid, out _);
        list.Grid = grid;
        var empty = Styled.EmptyNotice(Texts.Get(emptyKey) ?? "").Add(new UILocalize { key = emptyKey }).Height(60);
        list.Empty = empty;
        var card = Styled.Card(
                Row(all, Buttons.IconButton(MaterialIconKind.DeleteOutline, delete).Named("Delete"),
                    Buttons.PrimaryButton(newKey, create, MaterialIconKind.Plus).Named("New").Also(b => compose(b.Get<Button>()!))).Spacing(8).Height(Theme.Space.ButtonHeight),
                Styled.Divider(), empty, rows)
            .Named("List").Width(400);
        // The panel covers the thread while it is open.
        panel.Add(new CoverWhileShown { Covered = thread });
        return Row(card, Stack(thread, panel).Named("Right").Grow()).Named(name).Spacing(12).Fill();
    }

    /// <summary>Hides another node while this one is shown.</summary>
    private sealed class CoverWhileShown : Component
    {
        /// <summary>
        /// Must not be the panel or one of its ancestors, since hiding it would then hide the panel
        /// too.
        /// </summary>
        public Node? Covered;

        protected override void OnShown() => Covered?.SetActive(false);

        /// <summary>
        /// Pairs with OnShown: without it the thread would stay hidden after the panel closes.
        /// </summary>
        protected override void OnHidden() => Covered?.SetActive(true);
    }
}
