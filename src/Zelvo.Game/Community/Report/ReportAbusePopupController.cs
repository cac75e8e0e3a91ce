using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Shell.Navigation.Routes;

namespace Zelvo.Game.Community.Report;

/// <summary>
/// The abuse report: a reason and a text, sent as a support ticket with a fixed subject and the reason's category
/// (its index plus two). The typed text and the reason are cleared only when the server took the report, so a
/// refused one can be sent again as it was.
/// </summary>
public sealed class ReportAbusePopupController(CommunityCalls calls) : IReportAbusePopup
{
    public const string Subject = "reprt abuse";
    public const int FirstCategory = 2;

    /// <summary>The reason shown again after a report went through.</summary>
    public const int ResetReason = 2;

    /// <summary>The reasons' text keys, in the order of their categories.</summary>
    public static readonly string[] Reasons = ["Report_Insult", "Report_Cheating", "Report_BadName", "Report_Other"];

    public CommunityCalls Calls { get; } = calls;

    public ResponsePromise? promise;

    public bool IsOpen { get; private set; }

    public string Text { get; set; } = "";

    public int Reason { get; set; }

    public bool Sending { get; private set; }

    public event Action? Changed;

    public void Open()
    {
        IsOpen = true;
        Clear();
    }

    public void Close()
    {
        IsOpen = false;
        Changed?.Invoke();
    }

    public void Clear()
    {
        Text = "";
        Changed?.Invoke();
    }

    public void Submit()
    {
        if (Sending)
            return;
        if (Text.Trim().Length == 0)
        {
            // The field keeps what it holds (blank): nothing is lost by the warning.
            Calls.Tell(TranslateHelper.Error, CommunityCalls.Text("EmptyFields"), () => { });
            return;
        }

        Sending = true;
        Changed?.Invoke();
        promise = Calls.Send(new SubmitIssueRequest(Reason + FirstCategory, Subject, Text));
        promise.Done(reply =>
        {
            Sending = false;
            Changed?.Invoke();
            Calls.Tell("", reply.message ?? "", () =>
            {
                if (!reply.Successful)
                    return;
                Reason = ResetReason;
                Text = "";
                Close();
            });
        });
    }
}
