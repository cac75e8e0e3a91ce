using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

/// <summary>Stored tutorial records in any key order, with foreign names or damaged values, as a device may hold them.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TutorialRecordReadingTests : IDisposable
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

    /// <summary>Rows c (and d with its keys turned round): the flag comes first in the text but counts after the count.</summary>
    [Theory]
    [InlineData("{\"hasTasks\":true,\"stage\":6,\"subStage\":1,\"tasksDone\":-1,\"tasksCount\":4}", 6, 1, 0, 4)]
    [InlineData("{\"hasTasks\":false,\"stage\":6,\"subStage\":1,\"tasksDone\":3,\"tasksCount\":4}", 6, 1, -1, 4)]
    public void The_task_flag_applies_after_the_count_whatever_the_key_order(string stored, int stage, int sub, int done, int count)
    {
        EncryptedSave.SetString("TutorialData", stored);
        Assert.Equal((stage, (TutorialData.SubStage)sub, done, count), Read());
    }

    /// <summary>Row h: a value that decrypts to no JSON is dropped, and the warning names the text it could not read.</summary>
    [Fact]
    public void A_text_that_is_no_record_is_dropped_with_a_warning_that_quotes_it()
    {
        EncryptedSave.SetString("TutorialData", "{oops");
        Assert.Equal((0, TutorialData.SubStage.Assigned, -1, 0), Read());
        Assert.False(EncryptedSave.HasKey("TutorialData"));
        Assert.Contains(run.Lines, l => l.StartsWith("Warning", StringComparison.Ordinal) && l.EndsWith("error in desrilizing TutorialData data: {oops", StringComparison.Ordinal));
    }
}
