using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Testing;

/// <summary>
/// Looks at a drawn screen as the eye would and lists what is wrong: a text key shown in place of its text, a glyph the
/// fonts lack, a picture that was not found, text that leaves its box, a control outside the window.
/// </summary>
public static class ScreenLint
{
    /// <summary>Tells whether a shown text is a key of the text table; the game sets it once its table is loaded.</summary>
    public static Func<string, bool> IsTextKey { get; set; } = _ => false;

    public static List<string> Check(EngineDriver driver)
    {
        var faults = new List<string>();
        var scene = driver.Scene;
        foreach (var missing in driver.Engine.Assets.Missing)
            faults.Add($"picture or file not found: {missing}");
        foreach (var root in new[] { scene.Root, scene.PersistentRoot })
            Walk(root, scene, faults, clipped: false);
        return faults;
    }

    private static void Walk(Node node, Scene scene, List<string> faults, bool clipped)
    {
        if (!node.ActiveSelf || !node.IsAlive || node.Get<Group>() is { Alpha: <= 0.01f })
            return;
        if (node.Get<Label>() is { Enabled: true } label && label.Text.Length > 0 && label.Color.A > 0.05f)
            CheckLabel(node, label, faults);
        if (!clipped && node.Get<Graphic>() is { Enabled: true, HitTarget: true } && node.Get<Zelvo.Engine.Input.IPointerClickHandler>() != null)
        {
            var r = node.WorldRect;
            var window = new Rect(0, 0, scene.Size.X, scene.Size.Y).Inflate(1);
            if (r.XMin < window.XMin || r.YMin < window.YMin || r.XMax > window.XMax || r.YMax > window.YMax)
                faults.Add($"control outside the window: {node.Path} at {r}");
        }

        clipped |= node.Get<Clip>() is { Enabled: true };
        foreach (var child in node.Children)
            Walk(child, scene, faults, clipped);
    }

    private static void CheckLabel(Node node, Label label, List<string> faults)
    {
        var text = label.Text;
        if (IsTextKey(text))
            faults.Add($"text key shown instead of its text: \"{text}\" at {node.Path}");
        if (!Fonts.Current.CanDraw(text))
            faults.Add($"glyph missing from the fonts in \"{text}\" at {node.Path}");
        if (node.Width <= 0 || node.Height <= 0)
            return;
        var block = label.Layout();
        if (block.MeasuredHeight > node.Height + 3 && (label.Wrap || block.Lines.Count > 1))
            faults.Add($"text taller than its box ({block.MeasuredHeight:0} > {node.Height:0}): \"{Short(text)}\" at {node.Path}");
        if (block.MeasuredWidth > node.Width + 2)
            faults.Add($"text wider than its box ({block.MeasuredWidth:0} > {node.Width:0}): \"{Short(text)}\" at {node.Path}");
    }

    private static string Short(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
