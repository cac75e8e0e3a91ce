/*
 * Starts the client core afresh with the default texts, runs the scene a test builds in an
 * EngineDriver, and on disposal restores the log sink and resets the core.
 */
using Zelvo.Core.Config;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>A started client core around a test scene, with the core's log lines kept for the test to read.</summary>
public sealed class ShellStage : IDisposable
{
    /// <summary>
    /// Read before the constructor body runs, so it holds the sink from before this stage.
    /// </summary>
    private readonly Action<LogLevel, string, string?> formerSink = Log.Sink;

    public ShellStage(Func<EngineContext, Node> build)
    {
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Action<LogLevel, string, string?> keep = (level, message, tag) => Lines.Add((level, message, tag));
        Driver = new EngineDriver(engine =>
        {
            ClientCore.Start(engine, new ClientConfig());
            // Set after the core has started and before the scene is built, so errors logged
            // during the build are kept too.
            Log.Sink = keep;
            return build(engine);
        });
        Driver.Frames();
    }

    public EngineDriver Driver { get; }

    public List<(LogLevel Level, string Message, string? Tag)> Lines { get; } = [];

    public IEnumerable<string> Said(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Log.Sink = formerSink;
        Driver.Dispose();
        ClientCore.Reset();
    }
}
