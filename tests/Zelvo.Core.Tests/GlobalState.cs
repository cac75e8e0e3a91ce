using Zelvo.Core.Localization;
using Zelvo.Core.Time;

namespace Zelvo.Core.Tests;

/// <summary>Tests that set the process-wide text table, language, clock or log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalState
{
    public const string Name = "Global state";

    public static string TextsFolder => Texts.DefaultFolder;

    /// <summary>The game's own table in English, with a fixed clock in <paramref name="zone"/>.</summary>
    public static void UseGameTexts(TimeZoneInfo? zone = null, long serverNow = 0)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(TextsFolder);
        GameClock.Provider = new TestClock(zone ?? TimeZoneInfo.Utc, DateTimeOffset.FromUnixTimeSeconds(serverNow));
        GameClock.ServerNow = () => serverNow;
    }
}
