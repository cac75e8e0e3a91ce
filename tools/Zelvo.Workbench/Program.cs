using Zelvo.Workbench.Gallery;

// The workbench: pictures of every screen, and the generators of the game's art and sound.
return args switch
{
    ["gallery", var outDir, .. var names] => GalleryRunner.Run(outDir, names),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Zelvo.Workbench gallery OUT [name...]");
    return 2;
}
