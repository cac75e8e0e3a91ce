using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Soak;

/// <summary>What a restless player does with the screen: clicks on what can be clicked, drags, wheels and types.</summary>
public sealed class SoakInputs(Random random)
{
    private static readonly string[] Words = ["Zelvo", "۱۲۳", "a&b+c%d#", "", "زرین‌کوب", "<b>x</b>", "9999999999", " ", "🙂", "'; --"];
    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space];

    /// <summary>The controls on show that take input, in tree order.</summary>
    public static List<Selectable> Controls(Scene scene)
    {
        var found = new List<Selectable>();
        foreach (var root in new[] { scene.Root, scene.PersistentRoot })
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.Get<Selectable>() is { IsActiveAndEnabled: true, IsInteractable: true } s && node.ActiveInHierarchy)
                    found.Add(s);
            }
        }

        return found;
    }

    /// <summary>A control on show that the pointer really reaches at its centre, tried a few at random; none when all tries fail.</summary>
    public Selectable? Reachable(EngineDriver driver, List<Selectable> controls, int tries = 8)
    {
        for (var i = 0; i < tries && controls.Count > 0; i++)
        {
            var pick = controls[random.Next(controls.Count)];
            if (driver.IsHittable(pick.Node))
                return pick;
        }

        return null;
    }

    /// <summary>
    /// Clicks a side-menu entry picked at random when it is in reach, or else the page button that opens the menu:
    /// clicks on whatever is on show seldom leave a page, and a soak should see them all.
    /// </summary>
    private string? Wander(EngineDriver driver)
    {
        var entry = MenuEntry.All[random.Next(MenuEntry.All.Length)].Name;
        if (driver.Scene.Root.Find((ShellLayers.SideMenuItemsPath + "/" + entry).TrimStart('/')) is { } item && driver.IsHittable(item))
        {
            driver.ClickAt(EngineDriver.Center(item));
            return "page " + entry;
        }

        if (driver.Scene.Root.FindDeep(SideMenuLayout.PageMarkName) is { } mark && driver.IsHittable(mark))
        {
            driver.ClickAt(EngineDriver.Center(mark));
            return "menu";
        }

        return null;
    }

    /// <summary>True when at least one control on show can be reached.</summary>
    public static bool AnyReachable(EngineDriver driver, List<Selectable> controls) => controls.Any(c => driver.IsHittable(c.Node));

    /// <summary>One input: a click mostly, sometimes a turn to another page, a drag, a wheel turn, typing or a key.</summary>
    public string Act(EngineDriver driver)
    {
        var size = driver.Scene.Size;
        var roll = random.Next(100);
        var controls = Controls(driver.Scene);
        if (roll < 6 && Wander(driver) is { } page)
            return page;
        if (roll < 62 && Reachable(driver, controls) is { } control)
        {
            driver.ClickAt(EngineDriver.Center(control.Node));
            if (control is TextInput)
                driver.Type(Words[random.Next(Words.Length)]);
            return "click " + control.Node.Name;
        }

        var point = new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
        if (roll < 78)
        {
            // Half the drags start on a control, where the sliders, lists and dragged players are.
            if (random.Next(2) == 0 && Reachable(driver, controls) is { } held)
                point = EngineDriver.Center(held.Node);
            var by = new Vector2(random.NextSingle() * 600 - 300, random.NextSingle() * 400 - 200);
            driver.Drag(point, point + by, steps: 1 + random.Next(12));
            return "drag";
        }

        if (roll < 88)
        {
            driver.Engine.Pointer.Move(point);
            driver.Engine.Pointer.Wheel(point, new Vector2(0, random.Next(-4, 5)));
            driver.Frames();
            return "wheel";
        }

        if (roll < 94)
        {
            driver.Type(Words[random.Next(Words.Length)]);
            return "type";
        }

        driver.Press(Keys[random.Next(Keys.Length)]);
        return "key";
    }
}
