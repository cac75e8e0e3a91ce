/*
 * Checks the tutorial quests through a guest's requests: one test reads the whole list and
 * compares its contents, the other claims a quest's reward twice and compares the balances in the
 * replies. xUnit builds the class anew for each case, so every case has its own fixture and no
 * payout carries over.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task TheNineQuestsCarryTheTasksTheStagesShowAndNeverANullList()
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-tut");
        var quests = (JArray)(await client.Get("quests/getAllTutorial?01")).AssertSuccess().Data;
        Assert.Equal(9, quests.Count);
        // Row i lists the task ids expected in quest i + 1, so quest 3 must carry tasks 2 and 3. A
        // quest without tasks must still send an empty array, because the cast to JArray below
        // throws on a JSON null.
        int[][] tasks = [[1], [], [2, 3], [], [4, 5], [], [], [], [6]];
        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(i + 1, (int)quests[i]["Quest"]!["id"]!);
            Assert.Equal(tasks[i], ((JArray)quests[i]["Questtask"]!).Select(t => (int)t["id"]!));
            Assert.IsType<JArray>(quests[i]["Questreward"]);
        }

        Assert.Empty((JArray)quests[7]["Questreward"]!);
        Assert.Equal(["coin", "diamond"], ((JArray)quests[2]["Questreward"]!).Select(r => (string)r["reward"]!));
    }

    [Theory]
    [InlineData(3, 5000, 5, 0)]
    [InlineData(5, 0, 10, 0)]
    [InlineData(9, 10000, 10, 20)]
    public async Task AQuestPaysAllItsRewardsOnceAndARepeatSucceedsWithoutPaying(int quest, int coin, int diamond, int experience)
    {
        using var client = server.NewClient();
        var before = (await client.GuestLogin("device-q" + quest)).AssertSuccess().User;
        var paid = (await client.Post("Userquestapps/giveReward", "questId=" + quest)).AssertSuccess().User;
        var again = (await client.Post("Userquestapps/giveReward", "questId=" + quest)).AssertSuccess().User;
        Assert.Equal((int)before["coin"]! + coin, (int)paid["coin"]!);
        Assert.Equal((int)before["diamond"]! + diamond, (int)paid["diamond"]!);
        Assert.Equal((int)before["user_experience"]! + experience, (int)paid["user_experience"]!);
        // The repeated claim must leave the balances where the first one put them: quest 3 adds
        // 5000 coins and 5 diamonds in all, not 10000 and 10.
        foreach (var key in new[] { "coin", "diamond", "user_experience" })
            Assert.Equal((int)paid[key]!, (int)again[key]!);
        (await client.Post("Userquestapps/giveReward", "questId=10")).AssertRefused();
    }
}
