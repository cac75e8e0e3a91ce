using System.Globalization;
using Zelvo.Workbench.Bench;
using Zelvo.Workbench.Gallery;
using Zelvo.Workbench.Generators;

// The workbench: pictures of every screen, and the generators of the game's art and sound.
return args switch
{
    ["gallery", var outDir, .. var names] => GalleryRunner.Run(outDir, names),
    ["art", var outDir, ..] => ArtGenerator.Run(outDir, Option("--sheet"), int.Parse(Option("--cell") ?? "112", CultureInfo.InvariantCulture), Option("--only")),
    ["sounds", var outDir] => SoundGenerator.Run(outDir),
    ["bench"] => BenchRunner.Run(),
    _ => Usage(),
};

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at > 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Zelvo.Workbench gallery OUT [name...] | art OUT [--sheet PNG [--cell N] [--only SERIES]] | sounds OUT | bench");
    return 2;
}
