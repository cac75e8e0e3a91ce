// Add to tests/Zelvo.Core.Tests/Storage/TutorialRecordReadingTests.cs (a partial class of the branch).
using Zelvo.Core.Storage;

namespace Zelvo.Tests.Core.Storage;

public sealed partial class TutorialRecordReadingTests
{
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
