/*
 * Checks the abuse report popup from typed text to the server's answer. ReportAbusePopupController
 * sends the report as a SubmitIssueRequest and shows the reply's message in a dialog. The
 * constructor opens the popup for each test, since xUnit creates a new instance every time. Only
 * an accepted report closes it and resets the input.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Game.Community.Report;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class ReportTests
{
    private readonly CommunityFixture fx = new();
    private readonly ReportAbusePopupController report;

    public ReportTests()
    {
        report = new ReportAbusePopupController(fx.Calls);
        report.Open();
    }

    [Fact]
    public void A_report_is_a_ticket_with_the_reasons_category_and_a_refused_one_keeps_what_was_typed()
    {
        report.Reason = 2;
        report.Text = "50% + a&b=c <b>";
        report.Submit();
        // The first request is still unanswered, so this second submit must send nothing;
        // otherwise Assert.Single below fails.
        report.Submit();
        var ticket = (SubmitIssueRequest)Assert.Single(fx.Sent).Request;
        // Reason 2 becomes category 4, and the typed text goes out unescaped.
        Assert.Equal((4, "reprt abuse", "50% + a&b=c <b>"), (ticket.issuecategoryid, ticket.subject, ticket.explaination));

        fx.Reply<SubmitIssueRequest>(Fail("Try later"));
        Assert.Equal(("", "Try later"), fx.Dialogs.Last());
        Assert.Equal(("50% + a&b=c <b>", 2, true), (report.Text, report.Reason, report.IsOpen));
    }

    [Fact]
    public void An_accepted_report_closes_the_popup_with_the_reason_set_back_and_the_text_emptied()
    {
        report.Reason = 0;
        report.Text = "Rude";
        report.Submit();
        fx.Reply<SubmitIssueRequest>(Ok(new SubmitIssueRequest.Response { message = "Thanks" }));
        Assert.Equal(("", "Thanks"), fx.Dialogs.Last());
        Assert.Equal(("", ReportAbusePopupController.ResetReason, false), (report.Text, report.Reason, report.IsOpen));
    }

    [Fact]
    public void An_empty_text_sends_nothing()
    {
        // Blanks alone count as empty: the error dialog appears without a request.
        report.Text = "   ";
        report.Submit();
        Assert.Empty(fx.Sent);
        Assert.Equal(("Error", "Please fill in all fields."), fx.Dialogs.Single());
    }
}
