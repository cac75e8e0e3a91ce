using Zelvo.Core.Storage;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

[Collection(ToolkitStatics.Name)]
public class RefusedNameTests
{
    // The name dialog sets no upper length; the server refuses a longer name and the first stage still ends.
    [Fact]
    public void A_club_name_the_server_refuses_still_ends_the_first_stage_under_the_name_the_club_holds()
    {
        const string name = "Harbour Kites United Football Club";
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.Driver.AllowErrors = true;
            game.PassStartUp();
            game.Until(() => game.IsShown(TutorialPlayer.Dialog), 30, "the welcome");
            game.Click(TutorialPlayer.Ok);
            game.Until(() => game.IsShown(TutorialPlayer.Input), 5, "the name dialog");
            var before = game.State!.me!.teamname;
            game.Type(TutorialPlayer.Input, name);
            game.Click(TutorialPlayer.Ok);
            game.Until(() => TutorialPlayer.Stage >= 1 || TutorialPlayer.Tutor.TutData!.subStage == TutorialData.SubStage.Finished, 30, "the first stage to end");
            Assert.Equal(before, game.State!.me!.teamname);
        }
        finally
        {
            game.Dispose();
        }
    }
}
