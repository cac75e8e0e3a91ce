using System.Runtime.CompilerServices;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

/// <summary>
/// A page that is gone, destroyed or dropped by a restart, is collected: nothing the engine keeps between frames
/// (the pointer's hit list, the draw's lifted layers, the layout's size table, the changed-pixel table) holds it.
/// </summary>
public class RetentionTests
{
    private static Node Page() =>
        Node("Page", new Box { Color = Color.Hex("#203040") },
            Node("List", new StackGroup { Axis = 1 },
                Node("Row", new Box()).Size(200, 40),
                Node("Popup", new Box(), new SortLayer { Order = 3 }).Size(200, 40))).Fill();

    public static TheoryData<string, bool> Ends => new()
    {
        { "destroy", true },
        { "destroy", false },
        { "restart", true },
        { "restart", false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void APageThatIsGoneIsCollected(string end, bool drawnAfter)
    {
        using var d = new EngineDriver(_ => Node("Root", Page()));
        using var bitmap = new SKBitmap(320, 240);
        using var canvas = new SKCanvas(bitmap);
        var renderer = new Renderer();
        var scale = d.Engine.Resize(320, 240);
        var page = Use(d, renderer, canvas, scale);

        End(d, end);
        d.Frames(2);
        if (drawnAfter)
            renderer.DrawChanges(canvas, d.Scene, scale, kept: true);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(page.IsAlive, $"the page outlived a {end}");
        GC.KeepAlive(renderer);
    }

    // Apart, so that no stack slot of the test itself still points at the page.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void End(EngineDriver d, string end)
    {
        if (end == "destroy")
            d.Scene.Destroy(d.Find("Root/Page"));
        else
            d.Engine.Restart();
    }

    /// <summary>Lays the page out, draws it, clicks it and changes it undrawn; returns a weak hold on it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Use(EngineDriver d, Renderer renderer, SKCanvas canvas, float scale)
    {
        d.Frames(2);
        renderer.DrawChanges(canvas, d.Scene, scale, kept: true);
        var page = d.Find("Root/Page");
        d.Click(page.FindDeep("Popup")!);
        d.Click(page.FindDeep("Row")!);
        page.FindDeep("Row")!.Get<Box>()!.Color = Color.White;
        return new WeakReference(page);
    }
}
