using System.Numerics;
using SkiaSharp;
using Zelvo.Engine;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;
using Zelvo.Engine.Text;

namespace Zelvo.Testing;

/// <summary>
/// Runs a scene without a window on a virtual clock and acts on it as a player would: it finds a control, checks that
/// it is really hit at that point, then clicks, drags, scrolls or types. An error that the engine logged fails the test.
/// </summary>
public sealed class EngineDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static readonly object FontGate = new();
    private readonly List<string> errors = [];
    private readonly Queue<string> recent = new();
    private readonly List<IDisposable> owned = [];

    public EngineDriver(Func<EngineContext, Node> build, TestHost? host = null, Preferences? preferences = null, Vector2? size = null)
    {
        LoadFonts();
        Host = host ?? new TestHost();
        Log = new Log();
        Log.Written += (level, tag, message) =>
        {
            if (level == LogLevel.Error)
                errors.Add($"[{tag}] {message}");
            recent.Enqueue($"{level} [{tag}] {message}");
            if (recent.Count > 60)
                recent.Dequeue();
        };
        Engine = new EngineContext(Host, build, preferences ?? new Preferences(), Log, new AssetStore(Assets), size);
        Engine.Begin();
    }

    public static string Assets { get; } = AssetStore.Locate();

    public TestHost Host { get; }
    public Log Log { get; }
    public EngineContext Engine { get; }
    public Scene Scene => Engine.Scene;
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The last lines the engine logged, to tell why a wait ran out.</summary>
    public IEnumerable<string> RecentLog => recent;

    /// <summary>When true, a logged error does not fail the next step (for tests of failure handling).</summary>
    public bool AllowErrors { get; set; }

    public static void LoadFonts()
    {
        lock (FontGate)
        {
            if (Fonts.Current.Face(Fonts.LatinFamily, FontWeight.Regular) == null)
                Fonts.Load(Path.Combine(Assets, "fonts"));
        }
    }

    /// <summary>Runs frames at 60 a second, advancing the virtual clock.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Host.VirtualClock.Advance(FrameSeconds);
            Engine.Step();
            Engine.Mixer.Advance(FrameSeconds);
            if (!AllowErrors && errors.Count > 0)
                throw new InvalidOperationException("The engine logged an error: " + string.Join("\n", errors));
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, failing after a number of simulated seconds.</summary>
    public void Until(Func<bool> condition, double timeoutSeconds = 10, string? what = null)
    {
        var frames = (int)(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Frames();
        }

        if (!condition())
            throw new TimeoutException($"Waited {timeoutSeconds} s for {what ?? "a condition"}.");
    }

    /// <summary>A node by path from the scene's root, from the built screen, or from the persistent root.</summary>
    public Node Find(string path) =>
        Scene.Root.Find(path) ?? Scene.Root.Children.Select(c => c.Find(path)).FirstOrDefault(n => n != null)
        ?? Scene.PersistentRoot.Find(path) ?? throw new InvalidOperationException($"No node at {path}.");

    public Node FindNamed(string name) =>
        Scene.Root.FindDeep(name) ?? Scene.PersistentRoot.FindDeep(name) ?? throw new InvalidOperationException($"No node named {name}.");

    /// <summary>True when the node is active and the pointer would really reach it at its centre.</summary>
    public bool IsHittable(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        var top = Engine.Pointer.TopNodeAt(Center(node));
        return top != null && top.IsDescendantOf(node);
    }

    public static Vector2 Center(Node node) => node.WorldRect.Center;

    /// <summary>Moves to the node's centre and clicks it, after checking that nothing covers it there.</summary>
    public void Click(Node node)
    {
        Frames();
        if (!IsHittable(node))
        {
            var top = Engine.Pointer.TopNodeAt(Center(node));
            throw new InvalidOperationException($"{node.Path} cannot be clicked: {(node.ActiveInHierarchy ? $"covered by {top?.Path ?? "nothing"}" : "not shown")}.");
        }

        ClickAt(Center(node));
    }

    public void Click(string path) => Click(Find(path));

    public void ClickAt(Vector2 point)
    {
        Engine.Pointer.Move(point);
        Engine.Pointer.Down(point);
        Frames();
        Engine.Pointer.Up(point);
        Frames();
    }

    /// <summary>Presses, moves in steps and releases, one frame a step.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Engine.Pointer.Move(from);
        Engine.Pointer.Down(from);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Engine.Pointer.Move(Vector2.Lerp(from, to, (float)i / steps));
            Frames();
        }

        if (!release)
            return;
        Engine.Pointer.Up(to);
        Frames();
    }

    public void Drag(Node node, Vector2 by, int steps = 10) => Drag(Center(node), Center(node) + by, steps);

    public void Wheel(Node node, float amount)
    {
        Engine.Pointer.Move(Center(node));
        Engine.Pointer.Wheel(Center(node), new Vector2(0, amount));
        Frames();
    }

    public void Type(string text)
    {
        Engine.Pointer.TextInput(text);
        Frames();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Engine.Pointer.KeyDown(key, modifiers);
        Frames();
        Engine.Pointer.KeyUp(key);
        Frames();
    }

    /// <summary>Draws the scene as it stands into a picture of the given size in pixels.</summary>
    public SKBitmap Picture(int width = 1280, int height = 720)
    {
        Engine.Resize(width, height);
        Frames();
        var scale = Math.Min(width / EngineContext.DesignSize.X, height / EngineContext.DesignSize.Y);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        new Renderer().Draw(canvas, Scene, scale);
        return bitmap;
    }

    public void SavePicture(string path, int width = 1280, int height = 720)
    {
        using var bitmap = Picture(width, height);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Raised once the driver is disposed, for what a test started beside it (a server).</summary>
    public event Action? Disposed;

    /// <summary>Disposes something with the driver, such as the server a screen was played against.</summary>
    public void Own(IDisposable thing) => owned.Add(thing);

    public void Dispose()
    {
        AllowErrors = true;
        Engine.Shutdown();
        Log.Close();
        var disposed = Disposed;
        Disposed = null;
        disposed?.Invoke();

        // What is owned may dispose this driver in turn.
        var things = owned.ToArray();
        owned.Clear();
        foreach (var thing in things)
            thing.Dispose();
    }
}
