using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;

namespace Zelvo.Tests.Core.Api;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class RecordTextsTests
{
    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var key in FinancesData.typeDict.Values.Concat(Weather.All).Concat(["league", "subleague", "knockout", "friendly", "tutorial", "normal", "MatchNotFound"]))
            keys.Add(key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryFinanceWeatherAndMatchTypeKeyHasATextInEachLanguage(string key)
    {
        var table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        foreach (var language in Enum.GetNames<GameLanguage>())
        {
            var text = table.Lookup(key, language);
            Assert.False(string.IsNullOrWhiteSpace(text) || text == key, key + " in " + language);
        }
    }
}
