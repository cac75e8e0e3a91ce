// Add to tests/Zelvo.Game.Tests/Tutorial (a partial of TutorialRuleCaseTests in the branch).
using Zelvo.Core.Storage;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Tutorial;

public partial class TutorialRuleCaseTests
{
    /// <summary>A stored text without "stage" keeps a new record's stage, the server's step, and its own sub-stage.</summary>
    [Fact]
    public void A_stored_record_without_its_stage_takes_the_server_step_and_keeps_its_sub_stage()
    {
        using var game = SignInWith(2, 0, null, _ => EncryptedSave.SetString("TutorialData", "{\"subStage\":2,\"tasksDone\":-1}"));
        Assert.Equal((2, TutorialData.SubStage.Accepted, -1, 0), Record(Tutor.TutData!));
    }
}
