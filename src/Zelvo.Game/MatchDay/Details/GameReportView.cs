/*
 * Fills the report page on each paint, with the played state deciding whether the score, timeline
 * and replay button appear. PlaceMarkers lays out the timeline: MatchDetailsRules gives each event
 * a share of the width and a lane, and the line and its holder are then sized to the lanes in use.
 * The created marker nodes are kept in Markers so that the next placing can destroy them. Match
 * kind, weather, stadium and possession are written whether or not the match was played.
 */
using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The report page: kind, weather, stadium and possession, and for a played match the result, the timeline of its
/// goals, cards, treatments and injuries, and the replay.
/// </summary>
public sealed class GameReportView : MatchIndexView
{
    /// <summary>The width the line is laid out at (the popup's inner width), for keeping close markers apart.</summary>
    public const float LineWidth = 860;
    public const float MarkerWidth = 96;
    public const float MarkerHeight = 46;

    public bool HaveReplayIfAvailable = true;
    public Label? MatchType;
    public Image? MatchTypeIcon;
    public Label? Weather;
    public Image? WeatherIcon;
    public Label? StadiumName;
    public Label? StadiumCapacity;
    public Image? StadiumPic;
    public Label? StadiumLevel;
    public Label? Team1Name;
    public Label? Team2Name;
    public ClubLogo? Team1Logo;
    public ClubLogo? Team2Logo;
    public Label? Score;
    public Label? Penalty;
    public Label? Team1BallSaving;
    public Label? Team2BallSaving;
    public FillBar? Team1BallSavingAmont;
    public FillBar? Team2BallSavingAmont;

    /// <summary>The timeline: its node's pivot is its left end, so markers lie by their share of its width.</summary>
    public Node? ReportLine;
    public Func<Node>? GameReportMarkerBelow;
    public Func<Node>? GameReportMarkerAbove;
    public Node? OnlineButton;
    /// <summary>
    /// The nodes made by the last PlaceMarkers. They are siblings of ReportLine under its parent,
    /// so this list tells them apart from the holder's other children.
    /// </summary>
    public Node[] Markers = [];

    protected override void Paint(MatchIndexData data)
    {
        PaintSides(data, Team1Name, Team2Name, Team1Logo, Team2Logo);
        var match = data.Match ?? new Match();
        if (Played(data))
        {
            ReportLine?.SetActive(true);
            OnlineButton?.SetActive(true);
            Set(Score, string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.goalshome, match.goalsaway));
            // Any end type other than "normal", a missing one included, shows the penalties.
            Set(Penalty, match.endtype == "normal" ? "" : string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.penaltieshome, match.penaltiesaway));
            PlaceMarkers(data);
        }
        else
        {
            OnlineButton?.SetActive(false);
            ReportLine?.SetActive(false);
            Set(Score, "vs");
            Set(Penalty, "");
        }

        // Must follow the branch above, which turns the button on for a played match.
        if (!HaveReplayIfAvailable)
            OnlineButton?.SetActive(false);
        // Falls back from the translation to the raw key, then to an empty text.
        Set(MatchType, Texts.Get(match.matchtype ?? "") ?? match.matchtype ?? "");
        Set(Weather, Texts.Get(match.weather ?? "") ?? match.weather ?? "");
        if (WeatherIcon != null)
        {
            WeatherIcon.Node.Name = match.weather ?? "";
            // Tries the sprite named after the weather first, then the picture under art/weather;
            // "sunny" stands in only when the weather is null.
            WeatherIcon.Picture = MatchArt.Sprite(Engine.Assets, match.weather ?? "") ?? Engine.Assets.Picture("art/weather/" + (match.weather ?? "sunny"));
        }

        if (MatchTypeIcon != null)
        {
            // The node's name doubles as the sprite key read on the next line, so it has to be set
            // first.
            MatchTypeIcon.Node.Name = MatchArt.TypeIcon(match.matchtype);
            MatchTypeIcon.Picture = MatchArt.Sprite(Engine.Assets, MatchTypeIcon.Node.Name);
        }

        Set(StadiumName, (TranslateHelper.Stadium ?? "") + ": " + (data.Home == null ? "" : Toolkit.ClubNames.Shown(data.Home.User?.teamname, data.Home.name)));
        if (data.Stadium?.Stadium is { } stadium)
        {
            // The stadium's own seats; the stadium page adds the stands' extra seats to its total.
            Set(StadiumCapacity, stadium.capacity.ToString(CultureInfo.InvariantCulture) + " " + TranslateHelper.SeatingCapacity);
            if (StadiumPic != null)
                StadiumPic.Picture = StadiumStatusView.Picture(Engine.Assets, stadium.level);
            Set(StadiumLevel, stadium.level ?? "");
        }
        else
        {
            Set(StadiumCapacity, "");
        }

        Set(Team1BallSaving, match.homekeepball.ToString(CultureInfo.InvariantCulture) + "%");
        Set(Team2BallSaving, match.awaykeepball.ToString(CultureInfo.InvariantCulture) + "%");
        if (Team1BallSavingAmont != null)
            Team1BallSavingAmont.FillAmount = match.homekeepball / 100f;
        if (Team2BallSavingAmont != null)
            Team2BallSavingAmont.FillAmount = match.awaykeepball / 100f;
    }

    /// <summary>Away events above the line, home below; close ones on a side step away from the line in rows.</summary>
    private void PlaceMarkers(MatchIndexData data)
    {
        foreach (var old in Markers)
            old.Scene?.Destroy(old);
        // Emptied before the early return below, so destroyed nodes are not destroyed again by a
        // later call.
        Markers = [];
        var events = data.Matchevent;
        if (events == null || ReportLine?.Parent is not { } holder || GameReportMarkerAbove == null || GameReportMarkerBelow == null)
            return;
        var places = MatchDetailsRules.MarkerPlaces(events);
        var above = events.Select(e => e.team_id == data.Away?.id).ToArray();
        var lanes = MatchDetailsRules.MarkerLanes(places, above, LineWidth, MarkerWidth);
        // Rows needed on one side: its highest lane plus one, or 1 when it has no events, so both
        // sides keep room. Lanes 0, 1, 0 give 2.
        int Rows(bool side) => Enumerable.Range(0, events.Length).Where(i => above[i] == side).Select(i => lanes[i] + 1).DefaultIfEmpty(1).Max();
        var (up, down) = (Rows(true), Rows(false));
        // Measured down from the holder's top, past a margin of 4 and the rows above. Two rows
        // above give 4 + 2 * 46 = 96; with one row below, the holder becomes 8 + 3 * 46 = 146
        // high.
        var lineY = 4 + (up * MarkerHeight);
        ReportLine.Place(new(0, 1), new(1, 1), new(0, 0.5f), new(0, -lineY), new(0, 4));
        Zelvo.Engine.Building.Ui.Height(holder, 8 + ((up + down) * MarkerHeight));
        Markers = new Node[events.Length];
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var marker = above[i] ? GameReportMarkerAbove() : GameReportMarkerBelow();
            marker.Get<GameReportMarker>()?.Set(e.time, e.Userplayer?.name ?? "", e.type);
            // The marker's top edge, counted down from the holder's top; lane 0 lies nearest the
            // line with a gap of 4. With lineY at 96, lanes 0 and 1 above start at 46 and 0, and
            // lane 0 below starts at 100 and ends at 146, the holder's bottom.
            var y = above[i] ? lineY - 4 - ((lanes[i] + 1) * MarkerHeight) : lineY + 4 + (lanes[i] * MarkerHeight);
            // The same share serves as anchor and pivot, so a marker at 0 starts at the left edge,
            // one at 0.5 is centred and one at 1 ends at the right edge, none sticking out. The y
            // is negated because offsets downwards are negative.
            marker.Place(new(places[i], 1), new(places[i], 1), new(places[i], 1), new(0, -y), new(MarkerWidth, MarkerHeight));
            holder.Add(marker);
            marker.SetActive(true);
            Markers[i] = marker;
        }

        holder.MarkLayoutDirty();
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
