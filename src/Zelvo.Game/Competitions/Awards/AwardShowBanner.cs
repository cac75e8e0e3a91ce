/*
 * Shows the chosen award's banner and counts down to its end. OnObjectChange stores the end time
 * and starts a repeating Tick, or only refreshes the text when one already runs; Tick reads
 * endtime anew, so the running timer follows a new choice. The started flag tells whether a
 * countdown runs, and both showing and hiding the node clear it. Banner downloads are tied to
 * tickets of their own.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>
/// The chosen tournament's banner and the time left until it ends, counted each second; one countdown runs, to the
/// latest tournament's end. A banner that arrives after a newer choice is dropped.
/// </summary>
public sealed class AwardShowBanner : BoundView<AwardItem>
{
    public const string BannerPath = "img/template/award/";

    public Label? RemainingTimeText;
    public Label? RemainingTimeNumber;
    public Image? BannerContainer;
    public bool started;
    public int endtime;
    private TimedCall? ticking;
    private readonly LatestOnly banners = new();

    protected override void OnShown()
    {
        // The reset precedes the base call, so that it cannot wipe out a countdown started from
        // there on.
        StopCountdown();
        endtime = 0;
        base.OnShown();
    }

    protected override void OnHidden()
    {
        StopCountdown();
        base.OnHidden();
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not AwardItem { Award: { } award })
        {
            if (RemainingTimeText != null)
                RemainingTimeText.Text = Texts.Get("Comp_NoAwardChosen") ?? "";
            if (RemainingTimeNumber != null)
                RemainingTimeNumber.Text = "";
            return;
        }

        endtime = award.endtime;
        if (!started)
        {
            // Set before the first Tick, because for a tournament already over Tick calls
            // StopCountdown, which clears the flag again. No timer is then scheduled, and the next
            // choice can start one.
            started = true;
            if (Tick())
                ticking = InvokeRepeating(() => Tick(), 1, 1);
        }
        else
        {
            Tick();
        }

        LoadBanner(award.banner);
    }

    /// <summary>Shows the time left; at the end the over text, and the countdown stops.</summary>
    public bool Tick()
    {
        // Measured by the server's clock: an endtime of 1000 at server time 940 leaves 60, and 0
        // or less counts as over.
        var left = (int)(endtime - GameClock.ServerNow());
        if (left <= 0)
        {
            Set(RemainingTimeText, Texts.Get("CompetitionIsOver") ?? "");
            Set(RemainingTimeNumber, "");
            StopCountdown();
            return false;
        }

        Set(RemainingTimeText, Texts.Get("TimeUntilCompetionFinish") ?? "");
        Set(RemainingTimeNumber, DateTimeUtility.BeautifulDiff(left, extended: true).Trim());
        return true;
    }

    private void LoadBanner(string? banner)
    {
        if (string.IsNullOrEmpty(banner) || string.IsNullOrEmpty(BaseRequest.BaseUrl) || HttpWebRequestSender.Instance is not { } sender)
            return;
        var ticket = banners.Begin();
        // Escaping keeps the name a single path segment: "cup 1.png" is requested as
        // "cup%201.png".
        sender.DownloadTexture(BaseRequest.BaseUrl + BannerPath + Uri.EscapeDataString(banner), (picture, status) =>
        {
            // A failed or outdated download leaves the present picture in place.
            if (status == 200 && picture != null && banners.IsLatest(ticket) && IsAlive && BannerContainer != null)
                BannerContainer.Picture = picture;
        });
    }

    private void StopCountdown()
    {
        ticking?.Cancel();
        ticking = null;
        started = false;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
