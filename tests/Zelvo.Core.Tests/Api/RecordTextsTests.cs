using System.Text.RegularExpressions;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;

namespace Zelvo.Tests.Core.Api;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed partial class RecordTextsTests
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

    /// <summary>Every kind of movement the development server writes into the account book, read from its source:
    /// the literal service of each <c>Finance.Add</c>, <c>Finance.Spend</c> and <c>Pay</c> call.</summary>
    public static TheoryData<string> ServerServices()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Zelvo.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("the repository's root");
        var services = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Zelvo.LocalServer"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (System.Text.RegularExpressions.Match call in ServiceCall().Matches(File.ReadAllText(file)))
                services.Add(call.Groups[1].Value);
        }

        Assert.Contains("quest_reward", services);
        var data = new TheoryData<string>();
        foreach (var service in services)
            data.Add(service);
        return data;
    }

    /// <summary>A movement the server books shows as words in every language, never as its raw service name.</summary>
    [Theory]
    [MemberData(nameof(ServerServices))]
    public void EveryServiceTheServerBooksHasATextInEachLanguage(string service)
    {
        var key = FinancesData.ServiceKey(service);
        Assert.True(FinancesData.typeDict.ContainsKey(service), service + " is not a known movement");
        var table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        foreach (var language in Enum.GetNames<GameLanguage>())
        {
            var text = table.Lookup(key, language);
            Assert.False(string.IsNullOrWhiteSpace(text) || text == key, service + " in " + language);
        }
    }

    // The service is the last literal before the time: (…, "coin", "stadium_income", now) or Pay(…, "buy_building", now).
    [GeneratedRegex(@"(?:Finance\.(?:Add|Spend)|\bPay)\([^;]*?""([a-z_]+)""\s*,\s*[^,;""]+\)\s*;")]
    private static partial Regex ServiceCall();
}
