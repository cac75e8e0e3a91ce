using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

/// <summary>The toolkit's statics (dialog, selected rows, texts) are shared, so these tests run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ToolkitStatics
{
    public const string Name = "Toolkit statics";
}

/// <summary>
/// A running client for toolkit tests: the page a test builds, the sound outlet with the game's clips, the text table
/// in English, and the host that holds the dialog above the page.
/// </summary>
public sealed class ToolkitStage : IDisposable
{
    public ToolkitStage(Func<EngineContext, Node> page)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        ClientCore.Reset();
        Driver = new EngineDriver(engine => Node("Main",
            Node("Sounds", Sounds(engine)),
            page(engine).Named("Page"),
            Node("Popups", Node("Layer").Fill()).Tagged(DialogBoxUI.HostTag).Fill()).Fill());
        ClientCore.Start(Driver.Engine, new ClientConfig());
        DialogBoxUI.FindScene = () => Driver.Scene;
        Driver.Frames();
    }

    public EngineDriver Driver { get; }

    private static SoundManager Sounds(EngineContext engine) => new()
    {
        popUpSFX = engine.Assets.Sound("sounds/popupSFX"),
        popupSFX = engine.Assets.Sound("sounds/popupSFX"),
        okSFX = engine.Assets.Sound("sounds/okSFX"),
        cancelSFX = engine.Assets.Sound("sounds/cancelSFX"),
        RowClick = engine.Assets.Sound("sounds/RowClick"),
        DragPlayerStart = engine.Assets.Sound("sounds/DragPlayerStart"),
        DragPlayerRelease = engine.Assets.Sound("sounds/DragPlayerRelease"),
        EffectChannels = 8,
    };

    /// <summary>The effect clips playing now, by name.</summary>
    public IReadOnlyList<string> Playing =>
        SoundManager.Instance!.SfxSources.Where(s => s.isPlaying && s.clip != null).Select(s => Path.GetFileName(s.clip!.Name)).ToList();

    public void Dispose()
    {
        DialogBoxUI.FindScene = () => ClientCore.IsStarted ? ClientCore.Engine.Scene : null;
        ClientCore.Reset();
        Driver.Dispose();
    }
}
