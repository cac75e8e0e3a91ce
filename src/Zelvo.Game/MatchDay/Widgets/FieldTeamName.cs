using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>The clubs' names and logos painted on the pitch; the sides swap ends in the second half and the second period.</summary>
public sealed class FieldTeamName : Component
{
    public MatchReporter? reporter;
    public Label? HomeTeamNameSource;
    public Label? AwayTeamNameSource;
    public Label? LeftTeamName;
    public Label? RightTeamName;
    public Emblems.ClubLogo? LeftLogo;
    public Emblems.ClubLogo? RightLogo;

    protected override void Start()
    {
        if (reporter != null)
        {
            reporter.OnStartPlayAnimation += SetTeamName;
            reporter.OnMatchStart += SetTeamName;
            reporter.OnHalfEnd += SetTeamName;
            // The resting pitch changes ends with the first event of a new half, clip or none.
            reporter.Tick += _ =>
            {
                if (Swapped(reporter.PitchHalf) != shownSwapped)
                    SetTeamName();
            };
        }

        // A viewer who joins late has had those events before this ran.
        SetTeamName();
    }

    private bool shownSwapped;

    public static bool Swapped(int half) => half is 1 or 3;

    public void SetTeamName()
    {
        var home = HomeTeamNameSource?.Text ?? reporter?.ReportData?.matchInfo?.homeTeam?.name ?? "";
        var away = AwayTeamNameSource?.Text ?? reporter?.ReportData?.matchInfo?.awayTeam?.name ?? "";
        var swapped = shownSwapped = Swapped(reporter?.PitchHalf ?? 0);
        if (LeftTeamName != null)
            LeftTeamName.Text = swapped ? away : home;
        if (RightTeamName != null)
            RightTeamName.Text = swapped ? home : away;
        var info = reporter?.ReportData?.matchInfo;
        if (info == null)
            return;
        var (homeId, awayId) = (info.homeTeam?.user_id ?? 0, info.awayTeam?.user_id ?? 0);
        LeftLogo?.Show(swapped ? awayId : homeId);
        RightLogo?.Show(swapped ? homeId : awayId);
    }
}
