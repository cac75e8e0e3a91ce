/*
 * Checks the stored form of the tutorial record and how it is read back over a new one. Tests put
 * JSON into EncryptedSave and read it with LoadOrCreateObject, or with Load, which also takes the
 * step to use when the text gives none. A tasksDone of -1 goes with having no tasks.
 */
using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TutorialDataTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheRecordIsStoredWithItsKeysInOrderAndTheTaskFlagLast()
    {
        new TutorialData { stage = 6, subStage = TutorialData.SubStage.Visited, tasksDone = 2, tasksCount = 4 }.Save();
        // The whole text is compared, so a change in key order, names or the number form of
        // subStage fails here.
        Assert.Equal(
            "{\"stage\":6,\"subStage\":1,\"tasksDone\":2,\"tasksCount\":4,\"SerializableName\":\"TutorialData\",\"hasTasks\":true}",
            EncryptedSave.GetString("TutorialData"));
        var back = new TutorialData().LoadOrCreateObject();
        Assert.Equal((6, TutorialData.SubStage.Visited, 2, 4), (back.stage, back.subStage, back.tasksDone, back.tasksCount));
    }

    /// <summary>
    /// The flag corrects the count: true lifts -1 to 0 but leaves 2 alone, and false turns 2 into
    /// -1. Without either key the new record's -1 stays.
    /// </summary>
    [Theory]
    [InlineData("{\"stage\":3}", 3, -1)]
    [InlineData("{\"stage\":6,\"tasksDone\":-1,\"hasTasks\":true}", 6, 0)]
    [InlineData("{\"stage\":6,\"tasksDone\":2,\"hasTasks\":false}", 6, -1)]
    [InlineData("{\"stage\":6,\"tasksDone\":2,\"hasTasks\":true}", 6, 2)]
    public void MissingKeysKeepANewRecordsValuesAndTheTaskFlagAppliesAfterTheCount(string stored, int stage, int tasksDone)
    {
        EncryptedSave.SetString("TutorialData", stored);
        var back = new TutorialData().LoadOrCreateObject();
        Assert.Equal((stage, TutorialData.SubStage.Assigned, tasksDone), (back.stage, back.subStage, back.tasksDone));
    }

    /// <summary>
    /// The 6 passed to Load fills in only where no stage is read, so the row that stores stage 3
    /// keeps 3.
    /// </summary>
    [Theory]
    [InlineData(null, 6, TutorialData.SubStage.Assigned, -1)]
    [InlineData("{\"subStage\":1,\"tasksDone\":2,\"tasksCount\":4,\"hasTasks\":true}", 6, TutorialData.SubStage.Visited, 2)]
    [InlineData("{\"stage\":3,\"subStage\":3}", 3, TutorialData.SubStage.Finished, -1)]
    [InlineData("not a record", 6, TutorialData.SubStage.Assigned, -1)]
    public void A_stored_record_is_read_over_a_new_one_at_the_users_step(string? stored, int stage, TutorialData.SubStage subStage, int tasksDone)
    {
        // The null row writes nothing, which leaves the store without the key.
        if (stored != null)
            EncryptedSave.SetString(TutorialData.Key, stored);
        var back = TutorialData.Load(6);
        Assert.Equal((stage, subStage, tasksDone), (back.stage, back.subStage, back.tasksDone));
        // A text that does not read is dropped, not read again at the next start.
        if (stored == "not a record")
            Assert.False(EncryptedSave.HasKey(TutorialData.Key));
    }
}
