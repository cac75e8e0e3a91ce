using Zelvo.Workbench.Generators;

// Workbench commands: "art OUT [--sheet PNG [--cell N] [--only SERIES]]" writes every SVG series, "sounds OUT" every sound.
if (args.Length >= 2 && args[0] == "art")
{
    string? Option(string name)
    {
        int at = Array.IndexOf(args, name);
        return at > 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    return ArtGenerator.Run(args[1], Option("--sheet"), int.Parse(Option("--cell") ?? "112", System.Globalization.CultureInfo.InvariantCulture), Option("--only"));
}

if (args.Length >= 2 && args[0] == "sounds")
{
    return SoundGenerator.Run(args[1]);
}

Console.WriteLine("workbench: art OUT [--sheet PNG] | sounds OUT");
return 0;
