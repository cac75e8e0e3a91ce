using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Effects;

namespace Zelvo.Game.Shell.Navigation;

/// <summary>Finds the glow highlighters of a side-menu item, for the menu's marking of newly opened items.</summary>
public sealed class PanelReferenceResolver : Component
{
    public OuterGlowHighlighter?[]? backgroundObjects;
    public string backgroundName = "Background";

    /// <summary>The highlighters set in the scene; otherwise one per direct child, each the first found on the item.</summary>
    public OuterGlowHighlighter?[] BackgroundObjects
    {
        get
        {
            if (backgroundObjects is { Length: > 0 })
                return backgroundObjects;
            var first = Node.GetInChildren<OuterGlowHighlighter>(includeInactive: true);
            backgroundObjects = new OuterGlowHighlighter?[Node.ChildCount];
            Array.Fill(backgroundObjects, first);
            return backgroundObjects;
        }
    }
}
