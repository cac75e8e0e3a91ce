using System.Numerics;
using Zelvo.Engine.Audio;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Input;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;

namespace Zelvo.Engine;

/// <summary>
/// The running engine: the host's services, the clocks, the input dispatcher, the sound mixer and the scene with its
/// frame. The program around it calls <see cref="Step"/> once per frame and draws when <see cref="NeedsDraw"/>.
/// </summary>
public sealed class EngineContext
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    private readonly Func<EngineContext, Node> buildScene;
    private double fixedAccumulator;
    private double lastRealtime;
    private bool restartRequested, quitRequested;

    public EngineContext(IHost host, Func<EngineContext, Node> buildScene, Preferences preferences, Log log, AssetStore assets, Vector2? size = null)
    {
        Host = host;
        this.buildScene = buildScene;
        Preferences = preferences;
        Log = log;
        Assets = assets;
        Mixer = new Mixer();
        Pointer = new PointerDispatcher(this);
        Keyboard = new KeyboardState();
        Scene = new Scene(this, size ?? DesignSize);
        lastRealtime = host.Clock.RealtimeSinceStartup;
    }

    public IHost Host { get; }
    public FrameTime Time { get; } = new();
    public Preferences Preferences { get; }
    public Log Log { get; }
    public AssetStore Assets { get; }
    public Mixer Mixer { get; }
    public PointerDispatcher Pointer { get; }
    public KeyboardState Keyboard { get; }
    public Scene Scene { get; }

    /// <summary>Restarts counted since the start; a restart rebuilds the scene but the persistent nodes.</summary>
    public int Generation { get; private set; }

    /// <summary>How long the last frame's layout pass took, so that a frame's cost can be split into its phases.</summary>
    public TimeSpan LastLayoutTime { get; private set; }

    public bool IsQuitting => quitRequested;
    public bool IsStarted { get; private set; }

    /// <summary>True when the pictures of the tree changed since the last draw.</summary>
    public bool NeedsDraw => Scene.VisualChanged;

    /// <summary>Raised when the program is minimised (true) or restored (false).</summary>
    public event Action<bool>? Backgrounded;

    /// <summary>Raised after a restart built the new scene.</summary>
    public event Action? Restarted;

    /// <summary>Raised before quitting, after every hidden callback ran.</summary>
    public event Action? Quitting;

    public void Begin()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        MountScene();
    }

    /// <summary>Builds the scene; the time that took is no frame's time, so the first frame's animations start at their beginning.</summary>
    private void MountScene()
    {
        Scene.Mount(Building.Ui.Fill(buildScene(this)));
        lastRealtime = Host.Clock.RealtimeSinceStartup;
    }

    /// <summary>Asks for the scene to be built again at the end of this frame.</summary>
    public void Restart() => restartRequested = true;

    /// <summary>Asks for the program to end at the end of this frame; the preferences are written first.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>
    /// At rest: lets go of what a still page does not need, the samples of large sounds that nothing plays (decoded
    /// again, in a few milliseconds, when played), then hands the system back what the game has let go of.
    /// </summary>
    public void ReleaseMemory()
    {
        Mixer.ReleaseUnplayed(Assets.Sounds);
        MemoryRelease.Run();
    }

    public void SetBackground(bool background) => Backgrounded?.Invoke(background);

    /// <summary>Sets the tree's size from the window's pixels: the design scales uniformly, spare room goes to the layout.</summary>
    public float Resize(int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / DesignSize.X, pixelHeight / DesignSize.Y);
        if (scale <= 0)
            scale = 1;
        Scene.Size = new Vector2(pixelWidth / scale, pixelHeight / scale);
        return scale;
    }

    /// <summary>Runs one frame: input, starts, fixed steps, updates, routines, late updates, layout, end-of-frame, destruction.</summary>
    public void Step()
    {
        Begin();
        var now = Host.Clock.RealtimeSinceStartup;
        var real = (float)Math.Clamp(now - lastRealtime, 0, 0.25);
        lastRealtime = now;
        Time.UnscaledDelta = real;
        Time.Delta = real * Time.TimeScale;
        Time.UnscaledTime += real;
        Time.Time += Time.Delta;
        Time.FrameCount++;

        Pointer.DispatchQueued();
        Scene.Lifecycle.RunPendingStarts();

        fixedAccumulator += Time.Delta;
        var scaledNow = Time.Time;
        while (fixedAccumulator >= FrameTime.FixedDelta)
        {
            fixedAccumulator -= FrameTime.FixedDelta;
            Time.FixedTime += FrameTime.FixedDelta;
            Time.InFixedStep = true;
            Scene.RunPhase(UpdateMask.FixedUpdate);
            Scene.Routines.StepFixed();
            Time.InFixedStep = false;
        }

        Time.Time = scaledNow;
        Scene.RunPhase(UpdateMask.Update);
        Scene.Timers.Step();
        Scene.Routines.StepFrame();
        Scene.RunPhase(UpdateMask.LateUpdate);
        var layoutStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Scene.FollowReadingDirection();
        Scene.Layouts.Run();
        LastLayoutTime = System.Diagnostics.Stopwatch.GetElapsedTime(layoutStart);
        Scene.Routines.StepEndOfFrame();
        Scene.FlushDestruction();
        Keyboard.EndFrame();
        Pointer.EndFrame();

        if (restartRequested)
            DoRestart();
        if (quitRequested)
            DoQuit();
    }

    /// <summary>Destroys the whole tree, persistent nodes too, so that nothing of this engine stays alive in statics.</summary>
    public void Shutdown()
    {
        Scene.TearDown();
        foreach (var child in Scene.PersistentRoot.Children.ToArray())
            Scene.DestroyNow(child);
        Scene.FlushDestruction();
    }

    private void DoRestart()
    {
        restartRequested = false;
        Scene.TearDown();
        Generation++;
        Pointer.Reset();
        MountScene();
        Restarted?.Invoke();
    }

    private void DoQuit()
    {
        Scene.Lifecycle.Deactivate(Scene.Root);
        Scene.Lifecycle.Deactivate(Scene.PersistentRoot);
        Quitting?.Invoke();
        if (Preferences.IsDirty)
            Preferences.Save();
        Host.Quit();
    }
}
