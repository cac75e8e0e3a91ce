using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>
/// A preference file damaged by hand or by a broken disk: every key the game stores, made null, of the wrong kind or
/// an unknown value, must still let the game start and reach its first page.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class DamagedPreferencesJourneyTests
{
    /// <summary>What each stored value is replaced by: null, a value of the wrong kind, and a value of the right kind that means nothing.</summary>
    public static IEnumerable<(string Name, JToken Value)> Variants(string section) => section == "Numbers"
        ? [("null", JValue.CreateNull()), ("a text", "often"), ("an unknown number", -7)]
        : [("null", JValue.CreateNull()), ("a number", 5), ("an unknown text", "zz")];

    [Fact]
    public void Every_stored_key_null_of_the_wrong_kind_or_unknown_still_lets_the_game_start()
    {
        var root = Path.Combine(Path.GetTempPath(), "zelvo-damaged-" + Guid.NewGuid().ToString("N"));
        using var server = QuietClock.Server();
        server.Start(Path.Combine(root, "server"));
        try
        {
            // A device that signed in as the demo manager keeps every kind of value there is.
            var kept = Path.Combine(root, "kept");
            using (var first = new GameDriver(dataDir: kept, server: server, language: "English"))
            {
                first.PassStartUp();
                first.SignInAsDemo();
                first.PassStartUp();
                first.Run(2);
            }

            var stored = JObject.Parse(File.ReadAllText(Path.Combine(kept, "preferences.json")));
            var keys = new[] { "Texts", "Numbers" }.SelectMany(s => ((JObject?)stored[s])?.Properties().Select(p => (Section: s, Key: p.Name)) ?? []).ToList();
            Assert.Contains(("Texts", "Language"), keys);
            Assert.Contains(("Texts", "UserInfo"), keys);

            var failures = new List<string>();
            var tried = 0;
            foreach (var (section, key) in keys)
            {
                foreach (var (name, value) in Variants(section))
                {
                    var data = Path.Combine(root, "try-" + tried++);
                    Directory.CreateDirectory(data);
                    File.Copy(Path.Combine(kept, "device-id"), Path.Combine(data, "device-id"));
                    var damaged = (JObject)stored.DeepClone();
                    damaged[section]![key] = value;
                    File.WriteAllText(Path.Combine(data, "preferences.json"), damaged.ToString());
                    try
                    {
                        // An unknown language is logged as an error and English taken; what may not happen is a fault.
                        using var game = new GameDriver(dataDir: data, server: server, allowErrors: true);
                        game.PassStartUp();
                        if (game.Driver.Errors.FirstOrDefault(e => e.StartsWith("[Scene]", StringComparison.Ordinal) || e.StartsWith("[Routine]", StringComparison.Ordinal)) is { } thrown)
                            throw new InvalidOperationException(thrown);
                    }
                    catch (Exception e)
                    {
                        failures.Add($"{section}.{key} as {name}: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
                    }
                }
            }

            Assert.True(failures.Count == 0, $"{failures.Count} of {tried} starts failed ({string.Join(", ", keys.Select(k => k.Key))}):\n" + string.Join("\n", failures));
        }
        finally
        {
            server.Stop();
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
