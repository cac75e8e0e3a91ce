using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Tutorial;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>The live match page as the tutorial's match lesson sees it: its report parts and the kick-off hold.</summary>
public sealed class LiveMatchTutorialPage(Node page, MatchReporter reporter) : IMatchTutorialPage
{
    public Node? ReportPanel => page.FindDeep(LiveMatchPage.ReportPanel);

    public Node? PageBar => page.FindDeep(LiveMatchPage.PageBar);

    public Node? ReporterDetailPanel => page.FindDeep(LiveMatchPage.ReporterDetailPanel);

    public bool ManualStart
    {
        get => reporter.ManualStart;
        set => (reporter.ManualStart, reporter.TutorialKickOffReleased) = (value, !value);
    }
}
