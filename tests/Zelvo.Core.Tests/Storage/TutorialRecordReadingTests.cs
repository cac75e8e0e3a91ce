using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

/// <summary>Stored tutorial records in any key order, with foreign names or damaged values, as a device may hold them.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed partial class TutorialRecordReadingTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    private static (int, TutorialData.SubStage, int, int) Read()
    {
        var back = new TutorialData().LoadOrCreateObject();
        return (back.stage, back.subStage, back.tasksDone, back.tasksCount);
    }

    [Fact]
    public void A_record_filed_under_another_name_is_read_all_the_same()
    {
        EncryptedSave.SetString("TutorialData", "{\"stage\":4,\"subStage\":1,\"tasksDone\":-1,\"tasksCount\":0,\"SerializableName\":\"Other\",\"hasTasks\":false}");
        Assert.Equal((4, TutorialData.SubStage.Visited, -1, 0), Read());
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_value_that_does_not_decrypt_is_dropped_for_a_new_record(string raw)
    {
        run.Preferences.SetString("TutorialData", raw);
        Assert.Equal((0, TutorialData.SubStage.Assigned, -1, 0), Read());
        Assert.False(EncryptedSave.HasKey("TutorialData"));
    }
}
