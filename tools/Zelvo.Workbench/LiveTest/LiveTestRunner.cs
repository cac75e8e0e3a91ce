using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Testing;
using Zelvo.Workbench.Gallery;

namespace Zelvo.Workbench.LiveTest;

/// <summary>
/// Runs the live page's tester over event kinds on one page, with no server: each kind's made-up event is
/// dispatched in turn and pictured a second later (OUT/&lt;kind&gt;.png), the whole list last (OUT/all.png).
/// </summary>
public static class LiveTestRunner
{
    public static int Run(string outDir, IReadOnlyCollection<string> names)
    {
        var kinds = new List<ReportEvents>();
        foreach (var name in names)
        {
            if (!Enum.TryParse<ReportEvents>(name, ignoreCase: true, out var kind))
            {
                Console.Error.WriteLine($"{name}: no such event kind ({string.Join(", ", Enum.GetNames<ReportEvents>())})");
                return 2;
            }

            kinds.Add(kind);
        }

        if (kinds.Count == 0)
            kinds.AddRange(Enum.GetValues<ReportEvents>());

        Languages.Apply(GalleryLanguage.English);
        LiveMatchPage.Built? built = null;
        using var driver = new EngineDriver(engine => (built = LiveMatchPage.Build(engine)).Page) { AllowErrors = true };
        var views = built!.Page.FindDeep("Views")!;
        var tester = views.Get<LiveReportTester>()!;
        // The made-up players have faces here, so a card shows its popup.
        views.Get<LiveReportUserPlayerFaceView>()!.Faces = [new UserPlayerFace { userplayer_id = 1 }, new UserPlayerFace { userplayer_id = 2 }];
        driver.Frames(2);
        var rows = built.Page.FindDeep("Events")!.FindDeep("Rows")!;
        foreach (var kind in kinds)
        {
            var before = rows.Children.Count;
            var errors = driver.Errors.Count;
            tester.selectedEvent = kind;
            tester.RunTest();
            driver.Seconds(1);
            driver.SavePicture(Path.Combine(outDir, kind + ".png"));
            var shown = rows.Children.Skip(before).Select(r => r.Get<EventItem>()?.Description?.Text?.Replace('\n', ' ')).ToList();
            var line = shown.Count == 0 ? "no row" : string.Join(" | ", shown);
            var logged = driver.Errors.Skip(errors).ToList();
            Console.WriteLine($"{kind}: {line}" + (logged.Count == 0 ? "" : " (logged: " + string.Join("; ", logged) + ")"));
        }

        driver.SavePicture(Path.Combine(outDir, "all.png"));
        return 0;
    }
}
