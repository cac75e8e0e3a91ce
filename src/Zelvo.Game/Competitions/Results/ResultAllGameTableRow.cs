using System.Globalization;
using Material.Icons;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Results;

/// <summary>One match of the day: its kind, both clubs, the score or whether it is to come or playing, the weather and the kick-off.</summary>
public sealed class ResultAllGameTableRow : Component
{
    public long id;
    public Label? MatchType;
    public Label? HomeTeamName;
    public Label? HomeScore;
    public Label? AwayTeamName;
    public Label? AwayScore;
    public Label? Time;
    public Label? NoMatch;
    public Label? Matching;
    public Node? Scores;
    public Node? Status;
    public ClubLogo? HomeTeamLogo;
    public ClubLogo? AwayTeamLogo;
    public Icon? Weather;
    public Icon? LeagueIcon;
    public Icon? KnockoutIcon;
    public Icon? FriendlyIcon;
    public Zelvo.Engine.Drawing.Box? Background;

    /// <summary>"9:05", "21:30": the local hour as it is, the minutes in two digits.</summary>
    public static string KickOff(int matchtime)
    {
        var local = DateTimeUtility.UnixTimeStampToDateTime(matchtime);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", local.Hour, local.Minute);
    }

    public static MaterialIconKind WeatherIcon(string? weather) => weather switch
    {
        "cloudy" => MaterialIconKind.WeatherCloudy,
        "rainy" => MaterialIconKind.WeatherRainy,
        "snowy" => MaterialIconKind.WeatherSnowy,
        "windy" => MaterialIconKind.WeatherWindy,
        _ => MaterialIconKind.WeatherSunny,
    };

    public void SetData(MatchItem item)
    {
        var match = item.Match;
        id = item.id;
        Set(MatchType, match?.matchtype is { } kind ? Texts.Get(kind) ?? kind : "");
        Set(HomeTeamName, MatchItemUI.ClubName(item.Home));
        Set(AwayTeamName, MatchItemUI.ClubName(item.Away));
        HomeTeamLogo?.Show(item.Home?.user_id ?? 0);
        AwayTeamLogo?.Show(item.Away?.user_id ?? 0);
        var state = match?.state ?? Match.Coming;
        var played = state == Match.Played;
        // A score the reply leaves out stays empty: it is not known to be nil.
        Set(HomeScore, played ? match?.goalshome?.ToString(CultureInfo.InvariantCulture) ?? "" : "");
        Set(AwayScore, played ? match?.goalsaway?.ToString(CultureInfo.InvariantCulture) ?? "" : "");
        Scores?.SetActive(played);
        Status?.SetActive(!played);
        NoMatch?.Node.SetActive(state == Match.Coming);
        Matching?.Node.SetActive(state == Match.Live);
        // One mark for the three kinds a results day has; other kinds go without.
        LeagueIcon?.Node.SetActive(match?.matchtype == "league");
        KnockoutIcon?.Node.SetActive(match?.matchtype == "knockout");
        FriendlyIcon?.Node.SetActive(match?.matchtype == "friendly");

        if (Weather != null)
            Weather.Kind = WeatherIcon(match?.weather);
        Set(Time, match == null ? "" : KickOff(match.matchtime));
        if (Background != null)
            Background.Color = item.IsMyMatch ? Theme.Colors.Selected : Theme.Colors.Row;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
