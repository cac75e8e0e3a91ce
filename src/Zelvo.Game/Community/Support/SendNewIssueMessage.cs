using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Support;

/// <summary>
/// The new-ticket panel: a category, a subject and a text. Each time it opens, the category and its drop-down both
/// go back to <see cref="IssueCategory.Other"/>, so the category sent is always the one shown.
/// </summary>
public sealed class SendNewIssueMessage(MessagesController controller) : ComposeForm
{
    public static readonly string[] Names = Enum.GetNames<IssueCategory>();

    public IssueSubjectListView? issueSubjectListView;

    public int issueID { get; private set; } = -1;

    public Dropdown? Category { get; private set; }

    /// <summary>The category of a drop-down option; null for a text that is no category name.</summary>
    public static IssueCategory? Parse(string? option) =>
        Enum.TryParse<IssueCategory>(option, false, out var category) && Enum.IsDefined(category) && option == category.ToString() ? category : null;

    public static string Caption(IssueCategory category) => Texts.Get("Ticket_" + category) ?? category.ToString();

    public override void ResetTexts()
    {
        base.ResetTexts();
        issueID = (int)IssueCategory.Other;
        Category?.SetValueWithoutNotify((int)IssueCategory.Other);
    }

    public void ChangeIssueID(int index)
    {
        if (index < 0 || index >= Names.Length)
        {
            Log.Error("Category.value is out of bounds.");
            return;
        }

        if (Parse(Names[index]) is { } category)
            issueID = (int)category;
        else
            Log.Error("Failed to parse the selected item to IssueCategory.");
    }

    /// <summary>Only the controller looks at the text: a blank one posts nothing and only ends the busy state.</summary>
    public override void NewMessage(Action done)
    {
        var subject = Subject?.Text ?? "";
        // Blanks alone count as empty: the controller would post nothing and the manager would be told nothing.
        if (string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(Content?.Text) || issueID == -1)
            AskToFill(done);
        else
            Finish(controller.SendNewIssue(issueID, subject, Content?.Text), done);
    }

    protected override void OnSent()
    {
        if (issueSubjectListView == null)
        {
            Log.Error("issue subject list Not Assigned");
            return;
        }

        issueSubjectListView.ResetAllIssueColors(true);
        issueSubjectListView.UpdateMessages();
    }

    public Node Build()
    {
        var picker = ShellParts.Picker("Category", Names.Select(n => Caption(Enum.Parse<IssueCategory>(n))), out var dropdown);
        Category = dropdown;
        dropdown!.OnValueChanged.Wire(ChangeIssueID);
        return Build("SendNewIssueMessage", "Messages_NewTicket", "SubjectLabel", Styled.Muted(Texts.Get("Ticket_Category") ?? "").Add(new UILocalize { key = "Ticket_Category" }), picker);
    }
}
