using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Marks the current page: hides every page-mark label and shows this page's own.</summary>
public sealed class PageMarkController : Component
{
    /// <summary>Every page-mark label of the screen, from the screen's label register; the game wires it.</summary>
    public static Func<List<Node?>?> AllLabelsSource { get; set; } = () => null;

    public List<Node?>? activate = [];
    public List<Node?>? allLabels;

    protected override void Start()
    {
        allLabels = AllLabelsSource();
        if (allLabels == null)
        {
            Engine.Log.Warning("UI", "UIManager.Instance or allLabels is null in PageMarkController.");
            allLabels = [];
        }
    }

    public void SetLabel()
    {
        if (allLabels == null || allLabels.Count == 0)
            allLabels = AllLabelsSource() ?? allLabels;
        foreach (var label in allLabels ?? [])
            Show(label, false);
        if (activate == null || activate.Count == 0)
            Engine.Log.Warning("UI", "activate list is null or empty in SetLabel.");
        foreach (var label in activate ?? [])
            Show(label, true);
    }

    private void Show(Node? label, bool active)
    {
        if (label == null || !label.IsAlive)
            Engine.Log.Error("UI", "lable is null in SetLabel.");
        else
            label.SetActive(active);
    }
}
