/*
 * Keeps a map from panel id to node, built in Awake from the panels list, and shows or hides nodes
 * through it. Open and Close go through GetPanel, which throws for an id with no usable panel,
 * while TryOpen answers false. A static field holds the current navigator, set in Awake and
 * cleared when that navigator is destroyed.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation;

/// <summary>
/// Opens the navigable panels by number, handing an optional parameter to the panel's route adapter, so that callers
/// never hold the panels themselves.
/// </summary>
public sealed class UiPanelNavigator : Component
{
    private static UiPanelNavigator? instance;

    public List<PanelEntry?> panels = [];
    public readonly Dictionary<PanelId, Node> panelMap = [];

    /// <summary>
    /// A navigator that is no longer alive is reported as null, even while the field still points
    /// to it.
    /// </summary>
    public static UiPanelNavigator? Instance => instance != null && instance.IsAlive ? instance : null;

    protected override void Awake()
    {
        // One left over from another scene (a test's, or one torn down) does not count.
        if (Instance is { } other && other != this && other.Node.Scene == Node.Scene)
        {
            Log.Warning("Duplicate UiPanelNavigator found. Destroying duplicate.");
            Scene.Destroy(Node);
            return;
        }

        instance = this;
        BuildMap();
    }

    protected override void OnDestroyed()
    {
        // A destroyed duplicate must not clear the field, which belongs to the navigator that
        // stayed.
        if (instance == this)
            instance = null;
    }

    private void BuildMap()
    {
        panelMap.Clear();
        foreach (var entry in panels)
        {
            // A bad entry is logged and skipped, so the rest still register; of two entries with
            // one id, the first in the list wins.
            if (entry?.panel == null)
                Log.Error("UiPanelNavigator has an empty panel entry.");
            else if (entry.id == PanelId.None)
                Log.Error("UiPanelNavigator: PanelId.None cannot be registered.");
            else if (!panelMap.TryAdd(entry.id, entry.panel))
                Log.Error("Duplicate PanelId in UiPanelNavigator: " + entry.id);
        }
    }

    public void Open(PanelId id) => GetPanel(id).SetActive(true);

    public void Open(PanelId id, object? parameter)
    {
        var panel = GetPanel(id);
        // The panel is made active before its receiver gets the parameter. Without a receiver it
        // stays open and the parameter is dropped with a warning.
        panel.SetActive(true);
        var receiver = panel.Get<IPanelRouteReceiver>();
        if (receiver == null)
        {
            Log.Warning("Panel opened with parameter but has no IPanelRouteReceiver: " + id);
            return;
        }

        receiver.OnRouteOpened(parameter);
    }

    public void Close(PanelId id) => GetPanel(id).SetActive(false);

    public bool TryOpen(PanelId id)
    {
        if (!panelMap.TryGetValue(id, out var panel) || !panel.IsAlive)
            return false;
        panel.SetActive(true);
        return true;
    }

    public Node GetPanel(PanelId id) =>
        panelMap.TryGetValue(id, out var panel) && panel.IsAlive && !panel.IsDestroying
            ? panel
            : throw new InvalidOperationException("Panel not registered in UiPanelNavigator: " + id);
}
