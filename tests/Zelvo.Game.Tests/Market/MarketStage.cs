using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market.Common;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Market;

/// <summary>A market page on a running client with a game state, every call kept unanswered until a test answers it.</summary>
internal sealed class MarketStage : IDisposable
{
    public MarketStage(Func<Node> page, bool manager = true, int diamonds = 5)
    {
        Stage = new ToolkitStage(_ => Node("Root", Node("State", new InstanceManager()), page().Named("Market")).Fill());
        State.me = new User { id = 7, diamond = diamonds };
        if (manager)
            State.myStaffs = new UserStaff { Transfermanager = new TransferManager { max_transfer = 3 } };
        // The tab opens once the club is known, as it does in the game.
        var market = Driver.FindNamed("Market");
        market.SetActive(false);
        market.SetActive(true);
        Stage.Driver.Frames(3);
    }

    public ToolkitStage Stage { get; }
    public Zelvo.Testing.EngineDriver Driver => Stage.Driver;
    public InstanceManager State => InstanceManager.Instance!;

    public List<(ApiRequest Request, ResponsePromise Promise)> Sent { get; } = [];

    public ResponsePromise Send(ApiRequest request)
    {
        var promise = new ResponsePromise();
        Sent.Add((request, promise));
        return promise;
    }

    /// <summary>Dialogs that record what they asked and answer with <see cref="Answer"/>.</summary>
    public MarketDialogs Dialogs(List<string> shown) => new()
    {
        Confirm = (title, text, answer) => { shown.Add(title + ": " + text); answer(Answer); },
        Alert = (title, text) => shown.Add(title + ": " + text),
    };

    public bool Answer { get; set; } = true;

    public void Dispose() => Stage.Dispose();
}
