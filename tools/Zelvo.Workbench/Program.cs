/*
 * Picks a tool by matching the whole argument list against patterns, and returns that tool's
 * result as the exit code. The first match wins, so "probe --files" has to stand before the
 * general "probe". Patterns without a trailing ".." take no extra arguments: "sounds" with two
 * folders falls through to Usage. Option fills in the named values, and numbers are read in the
 * invariant culture, so "0.5" means the same on every machine.
 */
using System.Globalization;
using Zelvo.Workbench.Bench;
using Zelvo.Workbench.Gallery;
using Zelvo.Workbench.Generators;
using Zelvo.Workbench.LiveTest;
using Zelvo.Workbench.Load;
using Zelvo.Workbench.Probe;
using Zelvo.Workbench.Soak;

// The workbench: pictures of every screen, and the generators of the game's art and sound.
return args switch
{
    ["gallery", var outDir, .. var rest] => GalleryRunner.Run(outDir, [.. rest.Where((a, i) => a != "--size" && (i == 0 || rest[i - 1] != "--size"))], GallerySize.Parse(Option("--size"))),
    ["art", var outDir, ..] => ArtGenerator.Run(outDir, Option("--sheet"), int.Parse(Option("--cell") ?? "112", CultureInfo.InvariantCulture), Option("--only")),
    ["sounds", var outDir] => SoundGenerator.Run(outDir),
    ["live-test", var outDir, .. var kinds] => LiveTestRunner.Run(outDir, kinds),
    ["bench"] => BenchRunner.Run(),
    ["bench", "--detail"] => BenchRunner.Run(detail: true),
    ["bench", "--long"] => BenchRunner.RunLong(),
    ["probe", "--files", ..] => DeviceFileProbe.Run(double.Parse(Option("--minutes") ?? "10", CultureInfo.InvariantCulture)),
    ["probe", ..] => ProbeRunner.Run(int.Parse(Option("--seed") ?? "1", CultureInfo.InvariantCulture), double.Parse(Option("--minutes") ?? "10", CultureInfo.InvariantCulture)),
    ["proxy", ..] => ProxyCommand.Run(Option("--target"), Option("--path"), Option("--spoil"), Option("--times"), Option("--minutes")),
    ["soak", ..] => SoakRunner.Run(int.Parse(Option("--seed") ?? "1", CultureInfo.InvariantCulture), int.Parse(Option("--inputs") ?? "1000", CultureInfo.InvariantCulture)),
    ["server-load", ..] => ServerLoadRunner.Run(int.Parse(Option("--managers") ?? "20", CultureInfo.InvariantCulture), double.Parse(Option("--seconds") ?? "10", CultureInfo.InvariantCulture),
        Option("--kill-at") is { } killAt ? double.Parse(killAt, CultureInfo.InvariantCulture) : null),
    _ => Usage(),
};

// Returns the argument after the name, or null when the name is absent or comes last, so that the
// caller's default applies: "probe --seed 5" gives "5" for --seed and null for --minutes. Index 0
// is the command itself and does not count as an option.
string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at > 0 && at + 1 < args.Length ? args[at + 1] : null;
}

// Returns 2, which sets a wrong command line apart from the 1 of a probe that found faults.
static int Usage()
{
    Console.Error.WriteLine("usage: Zelvo.Workbench gallery OUT [--size WxH] [name...] | art OUT [--sheet PNG [--cell N] [--only SERIES]] | sounds OUT | live-test OUT [event kind...] | bench [--detail | --long] | soak [--seed N] [--inputs N] | probe [--seed N] [--minutes M] | probe --files [--minutes M] | proxy --target URL [--path P] [--spoil KIND] [--times N] [--minutes M] | server-load [--managers N] [--seconds S] [--kill-at S]");
    return 2;
}
