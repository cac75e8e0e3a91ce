/*
 * Paints one match on a card with three faces, of which one is on at a time. SetData fills in what
 * stays fixed for a record (names, logos, form, strength, result) and must come first, since the
 * ticking does nothing without matchData. While the card is shown, Tick calls UpdateLabels, which
 * takes the phase from the server clock and hands it to ChangeCardState. That method switches the
 * face and, on seeing live turn to finished, asks List for fresh data. Clicks also go through
 * List, chosen by the face in currntState.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;

namespace Zelvo.Game.Home;

/// <summary>
/// One of today's matches. It follows its match through before, live and after, rewriting its captions every second
/// from the server clock, and asks for the final result when it sees its match end.
/// </summary>
public sealed class TeamTodayMatchItem : Component
{
    /// <summary>
    /// The numbers must agree with what Match.StateAt returns, because Phase is passed to
    /// ChangeCardState unconverted and compared with these values there.
    /// </summary>
    public enum CardState
    {
        BeforeMatch = 0,
        LiveMatch = 1,
        AfterMatch = 2,
    }

    /// <summary>
    /// Lies outside the three card states, so the first ChangeCardState call is not mistaken for a
    /// repeat and does switch the nodes.
    /// </summary>
    public const int NoFace = 100;

    /// <summary>The strength scale of <see cref="TeamStats.teamPower"/>.</summary>
    public const float FullPower = 1000;

    /// <summary>The live match page's controller, for replaying this match from the hidden developer button.</summary>
    public MatchesReportController? MatchConreoller;
    public ClubLogo[] HomeLogo = [];
    public ClubLogo[] AwayLogo = [];
    public Label? RemainingTime;
    public Label[] HomeTeamName = [];
    public Label[] AwayTeamName = [];
    public Label[] GameTime = [];
    public Label[] Scores = [];
    public Label[] Penalties = [];
    public Label? NextGame;
    public Image[] MatchType = [];
    public Label? MatchTypeLabel;
    public Node? AnimationDebugButton;
    public TeamRevenueUI? HomeRevenue;
    public TeamRevenueUI? AwayRevenue;
    public ArraySpriteProgress? HomeStars;
    public ArraySpriteProgress? AwayStars;
    public Label? HomePower;
    public Label? AwayPower;
    public Slider? HomeKeepBallProgress;
    public Label? HomeKeepBallLabel;
    public Label? AwayKeepBallLabel;
    public Slider? HomeTeamCondProgress;
    public Slider? AwayTeamCondProgress;
    public Label? HomeTeamCondLabel;
    public Label? AwayTeamCondLabel;
    public Image? HomeTeamForm;
    public Image? AwayTeamForm;
    public Node[] BeforeMatch = [];
    public Node[] LiveMatch = [];
    public Node[] AfterMatch = [];

    /// <summary>The card's click target; the card's own button when not set.</summary>
    public Button? GameDetailsButton;
    public int currntState = NoFace;
    /// <summary>
    /// Kick-off in Unix seconds, the start point of the countdown; 0 when the record has no match.
    /// </summary>
    public int m_gameStart;
    public long m_id;
    public MatchItem? matchData;

    /// <summary>The list that holds the card: it opens matches and refreshes a finished one.</summary>
    public TeamTodayMatchList? List;

    /// <summary>
    /// Kept so that OnShown can stop the earlier loop before starting another.
    /// </summary>
    private Routine? ticking;

    public long MyID => m_id;

    private static int Now => ServerTimeHelper.ServerTimeStamp;

    /// <summary>
    /// Worked out anew on each read, so two reads around kick-off can differ; UpdateLabels
    /// therefore reads it once. A card without a match counts as coming.
    /// </summary>
    private int Phase => matchData?.Match?.StateAt(Now) ?? Match.Coming;

    public void SetData(MatchItem item)
    {
        // The id and the record are stored before ChangeCardState runs: Phase reads matchData, and
        // a refresh request passes it on.
        m_id = item.id;
        matchData = item;
        ChangeCardState(Phase);
        foreach (var logo in HomeLogo)
            logo.Show(item.Home?.user?.id ?? 0);
        foreach (var logo in AwayLogo)
            logo.Show(item.Away?.user?.id ?? 0);
        foreach (var label in HomeTeamName)
            label.Text = item.Home?.user?.teamname ?? item.Home?.name ?? "";
        foreach (var label in AwayTeamName)
            label.Text = item.Away?.user?.teamname ?? item.Away?.name ?? "";
        foreach (var (strip, team) in new[] { (HomeRevenue, item.Home), (AwayRevenue, item.Away) })
        {
            if (team?.revenue is { } form)
                strip?.SetData(form);
            else
                Zelvo.Core.Helpers.Log.Warning("match " + item.id + " has no form text", nameof(TeamTodayMatchItem));
        }

        var match = item.Match;
        PaintPossession(match);
        // Both sides are painted or neither, so one team's strength never stands beside a gap in
        // the same record.
        if (item.Home?.teamStats is { } home && item.Away?.teamStats is { } away)
        {
            PaintStats(home, HomePower, HomeStars, HomeTeamCondProgress, HomeTeamCondLabel, HomeTeamForm);
            PaintStats(away, AwayPower, AwayStars, AwayTeamCondProgress, AwayTeamCondLabel, AwayTeamForm);
        }
        else
        {
            Zelvo.Core.Helpers.Log.Error("match " + item.id + " has no teamStats", nameof(TeamTodayMatchItem));
        }

        // A type without a translation shows its raw key; a record without a match shows nothing.
        if (MatchTypeLabel != null)
            MatchTypeLabel.Text = match?.matchtype is { } type ? Texts.Get(type) ?? type : "";
        var typeIcon = MatchDay.MatchArt.TypeIcon(match?.matchtype);
        foreach (var image in MatchType)
            image.Picture = MatchDay.MatchArt.Sprite(Engine.Assets, typeIcon);
        // Has to be set before UpdateLabels at the end of this method, which counts down from it.
        m_gameStart = match?.matchtime ?? 0;
        var kickOff = DateTimeUtility.UnixTimeStampToDateTime(m_gameStart);
        // Both parts are padded to two digits, so five past nine reads "09:05".
        foreach (var label in GameTime)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", kickOff.Hour.ToString("00", CultureInfo.InvariantCulture), kickOff.Minute.ToString("00", CultureInfo.InvariantCulture));
        // Users never see the developer replay button.
        AnimationDebugButton?.Parent?.SetActive(false);
        // This is the one place that paints the score. A match that ends while the card is up only
        // switches face, and its score appears when SetData is called again with the refreshed
        // record.
        if (Phase == Match.Played && match != null)
            PaintResult(match);
        UpdateLabels();
    }

    public void OnClick()
    {
        Sfx.Play(s => s.MatchPopup);
        GameDetailsButton ??= Get<Button>();
        if (GameDetailsButton == null || List == null || matchData?.Match is not { } match)
            return;
        // Goes by the face on screen rather than a fresh Phase, so a click opens what the user was
        // looking at.
        if (currntState == (int)CardState.LiveMatch)
            List.ShowOnlineMatch(match);
        else
            List.ShowMatchDetail(match);
    }

    public void ChangeCardState(int state)
    {
        if (state == currntState)
            return;
        // Must run before currntState is overwritten, as it compares the old face with the new
        // one. A card first painted as finished comes from NoFace and asks for nothing.
        if (currntState == (int)CardState.LiveMatch && state == (int)CardState.AfterMatch && matchData != null)
            List?.RefreshManager(matchData);
        // Everything goes off before the chosen face goes on, so a node listed under two faces
        // ends up visible.
        foreach (var node in BeforeMatch.Concat(LiveMatch).Concat(AfterMatch))
            node.SetActive(false);
        currntState = state;
        var shown = state switch
        {
            0 => BeforeMatch,
            1 => LiveMatch,
            2 => AfterMatch,
            _ => [],
        };
        foreach (var node in shown)
            node.SetActive(true);
    }

    /// <summary>The developer button: replays this match on the live match page from its kick-off.</summary>
    public void RequestFormatch()
    {
        if (MatchConreoller == null)
            return;
        MatchConreoller.ShowMatch(m_id, true);
        MatchConreoller.OnGetData(true);
    }

    /// <summary>The once-a-second refresh of the face and its captions.</summary>
    public void UpdateLabels()
    {
        if (matchData == null)
            return;
        var phase = Phase;
        ChangeCardState(phase);
        if (NextGame != null)
            NextGame.Text = Texts.Get(phase switch { Match.Live => "Live", Match.Played => "PreviousMatch", _ => "NextMatch" }) ?? "";
        if (phase != Match.Coming || RemainingTime == null)
            return;
        // A null text leaves the last caption in place.
        var text = RemainingText(m_gameStart, Now);
        if (text != null)
            RemainingTime.Text = text;
    }

    /// <summary>Whole days to a later date, else the time still to wait; null once kick-off has come.</summary>
    public static string? RemainingText(int kickOff, int now)
    {
        // Calendar dates are compared, not hours: at 23:00 a kick-off at 01:00 the next day gives
        // 1 and the word for day, though two hours remain. On the same date the wait is the
        // difference in seconds.
        var kickOffDay = DateTimeUtility.UnixTimeStampToDateTime(kickOff).Date;
        var today = DateTimeUtility.UnixTimeStampToDateTime(now).Date;
        if (kickOffDay > today)
            return ((int)(kickOffDay - today).TotalDays).ToString(CultureInfo.InvariantCulture) + (Texts.Get("Day") ?? "");
        var wait = kickOff - now;
        return wait > 0 ? DateTimeUtility.BeautifulDiff(wait, true).Trim() : null;
    }

    protected override void OnShown()
    {
        // Stopping first keeps a single loop per card when it is shown again.
        StopRoutine(ticking);
        ticking = StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            // Updates before waiting, so a card coming into view is current at once instead of a
            // second late.
            UpdateLabels();
            yield return new WaitSeconds(1);
        }
    }

    /// <summary>
    /// Shares are whole percentages: 55 sets the slider to 0.55 and the label to "55%". The one
    /// slider follows the home side; the away share is only written. Without a match both read 0%.
    /// </summary>
    private void PaintPossession(Match? match)
    {
        var home = match?.homekeepball ?? 0;
        var away = match?.awaykeepball ?? 0;
        HomeKeepBallProgress?.SetValueWithoutNotify(home / 100f);
        if (HomeKeepBallLabel != null)
            HomeKeepBallLabel.Text = home.ToString(CultureInfo.InvariantCulture) + "%";
        if (AwayKeepBallLabel != null)
            AwayKeepBallLabel.Text = away.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Scales the figures for the controls: a power of 650 gives the stars 0.65, and a condition of
    /// 80 sets the slider to 0.8 while its label reads "80". A missing condition label is logged
    /// only when there is a slider it should accompany.
    /// </summary>
    private void PaintStats(TeamStats stats, Label? power, ArraySpriteProgress? stars, Slider? condition, Label? conditionLabel, Image? form)
    {
        if (power != null)
            power.Text = stats.teamPower.ToString(CultureInfo.InvariantCulture);
        stars?.SetValue(stats.teamPower / FullPower);
        condition?.SetValueWithoutNotify(stats.teamCond / 100f);
        if (conditionLabel != null)
            conditionLabel.Text = stats.teamCond.ToString(CultureInfo.InvariantCulture);
        else if (condition != null)
            Zelvo.Core.Helpers.Log.Error("match " + m_id + " has no condition label", nameof(TeamTodayMatchItem));
        if (form != null)
            form.Picture = ToolkitArt.Sprite(Engine.Assets, ToolkitArt.SpritesAtlas, FormSprite(stats.teamForm));
    }

    /// <summary>The form picture: 5, the best form, is "Form1".</summary>
    public static string FormSprite(int teamForm) => "Form" + (6 - teamForm).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The score needs both goal counts, otherwise it is blank. Penalties depend on the home count
    /// alone, with a missing away count written as 0.
    /// </summary>
    private void PaintResult(Match match)
    {
        var score = match.goalshome is { } home && match.goalsaway is { } away
            ? string.Format(CultureInfo.InvariantCulture, "{0} : {1}", home, away)
            : "";
        foreach (var label in Scores)
            label.Text = score;
        var penalties = match.penaltieshome is { } ph
            ? string.Format(CultureInfo.InvariantCulture, "{0}  {1}", ph, match.penaltiesaway ?? 0)
            : null;
        foreach (var label in Penalties)
        {
            // Hidden as well as shown here, because a card can be filled again with a match that
            // had no shoot-out.
            label.Node.SetActive(penalties != null);
            if (penalties != null)
                label.Text = penalties;
        }
    }
}
