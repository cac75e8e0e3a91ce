using Zelvo.Engine.Controls;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The duration toggles of the three trainings: toggle i stands for 2 x i + 2 (five at most), the trainer's entries
/// open the first ones and the others show their lock (the toggle's second child).
/// </summary>
public static class TrainingDurations
{
    public const int Count = 5;

    public static int Of(int index) => (2 * index) + 2;

    /// <summary>How many durations the trainer opens: the number of entries in his comma list, at most five.</summary>
    public static int Open(string? entries) => Math.Min(Count, Split(entries).Count);

    public static List<string> Split(string? entries) =>
        string.IsNullOrEmpty(entries) ? [] : entries.Split(',').ToList();

    /// <summary>Shows each toggle's lock both ways: open ones hide it, closed ones show it and refuse clicks.</summary>
    public static void MarkOpen(IReadOnlyList<Toggle> toggles, int open)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            var node = toggles[i].Node;
            if (node.ChildCount > 1)
                node.GetChild(1).SetActive(i >= open);
            toggles[i].Interactable = i < open;
        }
    }

    /// <summary>The duration of the last toggle that is on among the first five; <paramref name="previous"/> when none.</summary>
    public static int Read(IReadOnlyList<Toggle> toggles, int previous)
    {
        var time = previous;
        for (var i = 0; i < toggles.Count && i < Count; i++)
        {
            if (toggles[i].IsOn)
                time = Of(i);
        }

        return time;
    }

    /// <summary>Switches the last open toggle on, which picks the longest open duration.</summary>
    public static void PickLongest(IReadOnlyList<Toggle> toggles, int open)
    {
        foreach (var toggle in toggles)
            toggle.SetIsOnWithoutNotify(false);
        if (open > 0 && open <= toggles.Count)
            toggles[open - 1].IsOn = true;
    }
}
