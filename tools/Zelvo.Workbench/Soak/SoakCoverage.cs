using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Workbench.Soak;

/// <summary>
/// What a soak reached: the pages and panels that were on show, the controls that were clicked on each, and how many
/// inputs of each kind were given. A soak that stays on a few pages tests little, and this shows it.
/// </summary>
public sealed class SoakCoverage
{
    private readonly Dictionary<string, int> pages = [];
    private readonly HashSet<string> clicked = [];
    private readonly Dictionary<string, int> kinds = [];

    /// <summary>Notes the input given and the pages on show after it.</summary>
    public void Note(Scene scene, string what)
    {
        var kind = what.Split(' ', 2)[0];
        kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
        var shown = Shown(scene).ToList();
        foreach (var page in shown)
            pages[page] = pages.GetValueOrDefault(page) + 1;
        if (kind == "click")
            clicked.Add((shown.LastOrDefault() ?? "?") + " > " + what[6..]);
    }

    /// <summary>The menu page on show and any navigable panel open over it.</summary>
    public static IEnumerable<string> Shown(Scene scene)
    {
        foreach (var node in scene.Root.SelfAndDescendants())
        {
            if (node.Get<MenuTab>() is { Page: { ActiveInHierarchy: true } page })
                yield return page.Name;
        }

        if (UiPanelNavigator.Instance is { } navigator)
        {
            foreach (var (id, panel) in navigator.panelMap)
            {
                if (panel.IsAlive && panel.ActiveInHierarchy)
                    yield return "panel " + id;
            }
        }
    }

    public void Print(TextWriter to)
    {
        to.WriteLine($"inputs by kind: {string.Join(", ", kinds.OrderByDescending(k => k.Value).Select(k => $"{k.Key} {k.Value}"))}");
        to.WriteLine($"pages and panels on show ({pages.Count}): {string.Join(", ", pages.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))}");
        to.WriteLine($"distinct controls clicked: {clicked.Count}");
    }
}
