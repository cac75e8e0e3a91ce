using System.Diagnostics;
using SkiaSharp;
using Zelvo.Core.Transport;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Testing;

namespace Zelvo.Workbench.Bench;

/// <summary>
/// Runs the game's frames one at a time and times them: the whole frame (update, layout and drawing into memory), and
/// the replay of that frame's recorded drawing alone, which is what the frame would cost with no engine around it.
/// </summary>
public sealed class FrameMeter(GameDriver game, string name) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo((int)EngineContext.DesignSize.X, (int)EngineContext.DesignSize.Y));
    private readonly Renderer renderer = new();

    public List<double> Whole { get; } = [];
    public List<double> Replay { get; } = [];

    /// <summary>The whole frames split into their phases: the updates (all of the step but layout), layout and draw.</summary>
    public List<double> Update { get; } = [];

    public List<double> Layout { get; } = [];
    public List<double> Drawing { get; } = [];

    public string Name => name;

    private EngineContext Engine => game.Driver.Engine;

    /// <summary>One frame of game time after the calls on the wire ended; timed when <paramref name="measure"/> is set.</summary>
    public void Frame(bool measure = true)
    {
        if (!HttpWebRequestSender.Instance.WhenExchangesSettled().Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("A call to the server did not end.");
        game.Host.VirtualClock.Advance(EngineDriver.FrameSeconds);
        var begin = Stopwatch.GetTimestamp();
        Engine.Step();
        var stepped = Stopwatch.GetTimestamp();
        renderer.Draw(surface.Canvas, Engine.Scene, 1);
        surface.Canvas.Flush();
        var end = Stopwatch.GetTimestamp();
        var whole = Stopwatch.GetElapsedTime(begin, end).TotalMilliseconds;
        Engine.Mixer.Advance(EngineDriver.FrameSeconds);
        if (!measure)
            return;

        using var recorder = new SKPictureRecorder();
        renderer.Draw(recorder.BeginRecording(new SKRect(0, 0, EngineContext.DesignSize.X, EngineContext.DesignSize.Y)), Engine.Scene, 1);
        using var picture = recorder.EndRecording();
        var start = Stopwatch.GetTimestamp();
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        Replay.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Whole.Add(whole);
        var layout = Engine.LastLayoutTime.TotalMilliseconds;
        Layout.Add(layout);
        Update.Add(Stopwatch.GetElapsedTime(begin, stepped).TotalMilliseconds - layout);
        Drawing.Add(Stopwatch.GetElapsedTime(stepped, end).TotalMilliseconds);
    }

    /// <summary>Draws the scene as it stands, untimed.</summary>
    public void Draw()
    {
        renderer.Draw(surface.Canvas, Engine.Scene, 1);
        surface.Canvas.Flush();
    }

    public void Frames(int count, bool measure = true)
    {
        for (var i = 0; i < count; i++)
            Frame(measure);
    }

    /// <summary>The whole frames' time over the replays' time.</summary>
    public double Ratio => Replay.Sum() is var replay and > 0 ? Whole.Sum() / replay : 0;

    public void Dispose() => surface.Dispose();
}
