using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>
/// What a player does to any screen, tried on every screen after its picture at rest: the window made small and large
/// (in English), every field given a long text (Latin, then Farsi) as typed, and every drop-down opened in turn. Each is drawn as
/// &lt;screen&gt;.&lt;trial&gt;.png and linted; a screen without fields or drop-downs gets only the sizes.
/// </summary>
public static class GalleryTrials
{
    public static readonly GallerySize[] Sizes = [new(960, 540), new(1920, 1080)];

    /// <summary>Long enough to run past any one-line field; digits for the fields that take only figures.</summary>
    public static readonly (string Name, string Text)[] Typed =
    [
        ("typed-latin", "Kestrin Harbour Rovers Football Club, 2481 West Stand Road, Northfield"),
        ("typed-farsi", "باشگاه فوتبال ستارگان بندر کیش، خیابان جایگاه غربی، پلاک ۲۴۸۱"),
    ];

    public static void Run(EngineDriver driver, Shot shot, string name, bool waiting)
    {
        // Both sizes keep the window's shape, so the layout is the one at 1280x720 scaled: one language shows it.
        if (shot.Language == GalleryLanguage.English)
        {
            foreach (var size in Sizes)
                shot.Take(driver, $"{name}.{size.Width}x{size.Height}", waiting, size);
        }
        TypeInEveryField(driver, shot, name, waiting);
        OpenEveryDropdown(driver, shot, name, waiting);
    }

    /// <summary>The controls of a kind the player can reach now: shown, enabled and not covered.</summary>
    private static List<T> Reachable<T>(EngineDriver driver)
        where T : Selectable
    {
        var scene = driver.Scene;
        return [.. new[] { scene.Root, scene.PersistentRoot }
            .SelectMany(root => root.GetAllInChildren<T>())
            .Where(c => c.IsActiveAndEnabled && c.IsInteractable && driver.IsHittable(c.Node))];
    }

    private static void TypeInEveryField(EngineDriver driver, Shot shot, string name, bool waiting)
    {
        var fields = Reachable<TextInput>(driver);
        if (fields.Count == 0)
            return;
        var before = fields.Select(f => f.Text).ToList();
        foreach (var (trial, text) in Typed)
        {
            foreach (var field in fields.Where(f => f.Node is { IsAlive: true, ActiveInHierarchy: true }))
            {
                field.Focus();
                field.SelectAll();
                // A field of several lines gets a text of several lines' worth, to run past its foot.
                driver.Type(field.MultiLine ? string.Join(" ", Enumerable.Repeat(text, 4)) : text);
            }

            driver.Seconds(0.5);
            shot.Take(driver, $"{name}.{trial}", waiting);
        }

        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Node is { IsAlive: true })
                fields[i].Text = before[i];
        }

        driver.Engine.Pointer.SetFocus(null);
        driver.Frames(2);
    }

    private static void OpenEveryDropdown(EngineDriver driver, Shot shot, string name, bool waiting)
    {
        var number = 0;
        foreach (var dropdown in Reachable<Dropdown>(driver))
        {
            if (!dropdown.Node.IsAlive || !driver.IsHittable(dropdown.Node))
                continue;
            driver.Click(dropdown.Node);
            driver.Seconds(0.3);
            if (!dropdown.IsOpen)
                continue;
            shot.Take(driver, $"{name}.open-{++number}", waiting);
            dropdown.Close();
            driver.Frames(2);
        }
    }
}
