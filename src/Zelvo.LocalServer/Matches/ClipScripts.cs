namespace Zelvo.LocalServer.Matches;

/// <summary>How a scripted move ends.</summary>
public enum ClipFinish
{
    Goal,
    Wide,
    Save,
    Cleared,
    Offside,
    Foul,
}

/// <summary>
/// One move as a list of touches of the attacking side (figure index and where it receives the ball, in the clip's
/// space for a home attack toward +x), how it ends, and which figure the report's player drives. A set piece starts
/// with the ball dead at its first touch.
/// </summary>
public sealed record ClipScript(
    string Name,
    string StartEvent,
    string EndEvent,
    string Series,
    ClipFinish Finish,
    (int Figure, float X, float Z)[] Touches,
    string Actor,
    bool StartMarker = false,
    bool EndMarker = false,
    bool Lofted = false,
    float FinishZ = 0);

/// <summary>The catalogue of moves; each yields a home and an away file.</summary>
public static class ClipScripts
{
    public static readonly ClipScript[] All =
    [
        new("goal_through", "play", "goal", "goal", ClipFinish.Goal, [(6, -40, 60), (7, 60, -30), (9, 250, 20)], "H09", EndMarker: true, FinishZ: 18),
        new("goal_cross", "play", "goal", "goal", ClipFinish.Goal, [(5, 20, 180), (8, 200, 230), (10, 380, 40)], "H10", EndMarker: true, Lofted: true, FinishZ: -12),
        new("goal_longshot", "play", "goal", "goal", ClipFinish.Goal, [(3, -120, -80), (6, 60, 40), (7, 230, -10)], "H07", EndMarker: true, FinishZ: 25),
        new("goal_counter", "play", "goal", "goal", ClipFinish.Goal, [(2, -250, 100), (8, -40, 190), (9, 180, 90), (10, 340, -30)], "H10", EndMarker: true, FinishZ: -20),
        new("goal_solo", "play", "goal", "goal", ClipFinish.Goal, [(5, -20, -150), (9, 130, -110), (9, 330, -60)], "H09", EndMarker: true, FinishZ: 10),
        new("goalcorner_left", "corner", "goal", "cornergoal", ClipFinish.Goal, [(8, 448, -288), (4, 390, -20)], "H04", StartMarker: true, EndMarker: true, Lofted: true, FinishZ: 8),
        new("goalcorner_right", "corner", "goal", "cornergoal", ClipFinish.Goal, [(5, 448, 288), (9, 392, 26)], "H09", StartMarker: true, EndMarker: true, Lofted: true, FinishZ: -14),
        new("goalfreekick_direct", "foal", "goal", "freekickgoal", ClipFinish.Goal, [(7, 280, 40)], "H07", StartMarker: true, EndMarker: true, Lofted: true, FinishZ: -24),
        new("goalfreekick_headed", "foal", "goal", "freekickgoal", ClipFinish.Goal, [(6, 230, -150), (10, 395, 10)], "H10", StartMarker: true, EndMarker: true, Lofted: true, FinishZ: 20),
        new("wide_low", "play", "out", "wide", ClipFinish.Wide, [(6, -30, 30), (9, 200, -40), (10, 320, 30)], "H10", FinishZ: 70),
        new("wide_high", "play", "out", "wide", ClipFinish.Wide, [(7, 40, -60), (8, 230, 20)], "H08", Lofted: true, FinishZ: -60),
        new("wide_cross", "play", "out", "wide", ClipFinish.Wide, [(5, 40, 190), (8, 250, 240), (9, 370, 20)], "H09", Lofted: true, FinishZ: 85),
        new("wide_angle", "play", "out", "wide", ClipFinish.Wide, [(3, -150, -120), (7, 60, -160), (10, 350, -170)], "H10", FinishZ: -90),
        new("save_near", "play", "out", "save", ClipFinish.Save, [(6, 0, 40), (9, 300, 30)], "H09", FinishZ: 14),
        new("save_far", "play", "out", "save", ClipFinish.Save, [(4, -100, 120), (7, 90, 60), (10, 320, -40)], "H10", Lofted: true, FinishZ: -22),
        new("cornerclear_left", "corner", "out", "cornerclear", ClipFinish.Cleared, [(8, 448, -288), (3, 380, -10)], "H08", Lofted: true, FinishZ: 295),
        new("cornerclear_right", "corner", "out", "cornerclear", ClipFinish.Cleared, [(5, 448, 288), (4, 385, 30)], "H05", Lofted: true, FinishZ: -295),
        new("offside_run", "play", "out", "offside", ClipFinish.Offside, [(6, 10, -20), (10, 330, 40)], "H10"),
        new("foul_trip", "play", "foul", "foul", ClipFinish.Foul, [(6, -20, 40), (9, 170, 20)], "A03", EndMarker: true),
        new("foul_tackle", "play", "foul", "foul", ClipFinish.Foul, [(5, 10, 170), (8, 190, 200)], "A02", EndMarker: true),
        new("foul_pull", "play", "foul", "foul", ClipFinish.Foul, [(7, 30, -90), (10, 240, -60)], "A04", EndMarker: true),
        new("freekickwide", "foal", "out", "freekickwide", ClipFinish.Wide, [(6, 290, -30)], "H06", StartMarker: true, Lofted: true, FinishZ: 60),
    ];

    /// <summary>The file name of a script's version in which the given side attacks.</summary>
    public static string File(ClipScript script, int attackingSide) => $"{script.Name}_{(attackingSide == 0 ? 'h' : 'a')}.json";

    public static ClipScript? ByFile(string file) =>
        All.FirstOrDefault(s => File(s, 0) == file || File(s, 1) == file);
}
