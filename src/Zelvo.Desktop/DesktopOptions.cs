/*
 * Turns command-line arguments into one immutable record of start-up choices. Parse walks the
 * arguments once, collecting raw values in locals, and only then checks them against each other,
 * so options may come in any order and a repeated one takes its last value. The first fault ends
 * the parse with null and a message, while --help ends it with null and no message, so callers
 * must look at both results.
 */
using Zelvo.Engine.Platform;

namespace Zelvo.Desktop;

/// <summary>What the command line asked for. They stand in for the settings a phone build takes from its store.</summary>
public sealed record DesktopOptions(string DataDir, string? Server, string? Language, bool Software = false, bool Blank = false, bool Gl = false)
{
    public static readonly string[] Languages = ["English", "Farsi", "Arabic"];

    public const string Usage = """
        Usage: Zelvo.Desktop [options]

          --data-dir DIR     where preferences and logs are kept (default: the user's application-data folder/Zelvo)
          --server URL       the game server to talk to (http or https)
          --language NAME    the game's language: English, Farsi or Arabic
          --software         draw without the GPU
          --gl               draw through GL even where it has no GPU behind it (drawn in memory otherwise)
          --blank            open an empty window, show one frame and leave (to time start-up against)
          --help             show this text
        """;

    /// <summary>
    /// DoNotVerify gives the path even when the folder doesn't exist yet; without it the result
    /// could be empty and the path relative.
    /// </summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zelvo");

    /// <summary>Reads the arguments; null with <paramref name="error"/> set when they are wrong, null without it for --help.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, server = null, language = null;
        var software = false;
        var gl = false;
        var blank = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Only the first '=' splits, so --data-dir=a=b gives the value a=b.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            switch (arg)
            {
                // The guards on the switches send a form such as --gl=1 to the default case, which
                // refuses it.
                case "--help" or "-h" when inline == null:
                    return null;
                case "--software" when inline == null:
                    software = true;
                    break;
                case "--gl" when inline == null:
                    gl = true;
                    break;
                case "--blank" when inline == null:
                    blank = true;
                    break;
                case "--data-dir" or "--server" or "--language":
                    // Without an inline value the next argument is consumed, and ++i keeps the
                    // loop from reading it again as an option. An empty inline value, as in
                    // --server=, is not null, so it takes nothing and is refused below.
                    var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        error = $"{arg} needs a value.";
                        return null;
                    }

                    if (arg == "--data-dir")
                        dataDir = value;
                    else if (arg == "--server")
                        server = value;
                    else
                        language = value;
                    break;
                default:
                    // Quotes args[i] since arg may have lost its '=' part by now.
                    error = $"unknown option '{args[i]}' (try --help).";
                    return null;
            }
        }

        if (software && gl)
        {
            error = "--software and --gl ask for two ways of drawing; give one.";
            return null;
        }

        if (server != null && !UrlRules.IsWebAddress(server))
        {
            error = $"--server needs an absolute http or https address, not '{server}'.";
            return null;
        }

        if (language != null)
        {
            // Matching ignores case but keeps the list's spelling: farsi becomes Farsi.
            var known = Array.Find(Languages, l => string.Equals(l, language, StringComparison.OrdinalIgnoreCase));
            if (known == null)
            {
                error = $"--language must be one of {string.Join(", ", Languages)}, not '{language}'.";
                return null;
            }

            language = known;
        }

        // A relative folder is resolved against the current directory here, so a later change of
        // directory doesn't move it.
        return new DesktopOptions(Path.GetFullPath(dataDir ?? DefaultDataDir), server, language, software, blank, gl);
    }
}
