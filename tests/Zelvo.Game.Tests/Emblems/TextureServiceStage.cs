using Zelvo.Core.Api.Logos;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using Service = Zelvo.Game.Emblems.Textures.GetTextureFromServer;

namespace Zelvo.Tests.Game.Emblems;

/// <summary>
/// The texture service on a bare scene with the game's art, its logo and face fetches recorded as promises the test
/// answers; everything it set is put back as the game has it when disposed.
/// </summary>
internal sealed class TextureServiceStage : IDisposable
{
    public TextureServiceStage(Action<DynamicLogoRuntimeSettings>? settings = null)
    {
        Service.ClearAllLogoCache();
        Service.ActiveTeamLogoTargets.Clear();
        Service.Renderer = Art.Renderer(settings).Renderer;
        Service.FetchTeamLogo = Record;
        Service.FetchPlayerFace = Record;
        Driver = new EngineDriver(_ => Node("Rows").Fill());
        Rows = Driver.Scene.Root.Find("Rows")!;
    }

    public Dictionary<long, List<ResponsePromise>> Asked { get; } = [];

    public EngineDriver Driver { get; }

    /// <summary>Where the tests put the rows that show pictures.</summary>
    public Node Rows { get; }

    public int Sent(long id) => Asked.GetValueOrDefault(id)?.Count ?? 0;

    public void Dispose()
    {
        Service.ClearAllLogoCache();
        Service.ActiveTeamLogoTargets.Clear();
        Service.Renderer = null;
        Service.FetchTeamLogo = id => new DynamicTeamLogoLayoutRequest(id).SendRequest();
        Service.FetchPlayerFace = id => new DynamicPlayerLogoLayoutRequest(id).SendRequest();
        Driver.Dispose();
    }

    private ResponsePromise Record(long id)
    {
        var promise = new ResponsePromise();
        if (!Asked.TryGetValue(id, out var list))
            Asked[id] = list = [];
        list.Add(promise);
        return promise;
    }
}
