using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// Lists, sorted, the names of the pictures in the atlas of an image's picture that start with a prefix (the frames of
/// a sprite animation).
/// </summary>
public sealed class AnimationSpriteNameDB : Component
{
    private const string Atlases = "art/atlases/";

    public List<string> mSpriteNames = [];
    public Image? mSprite;
    public string mPrefix = "";

    protected override void Start()
    {
        mSprite ??= Node.Get<Image>();
        mSpriteNames.Clear();
        var path = mSprite?.Picture?.Name;
        if (path == null || !path.StartsWith(Atlases, StringComparison.Ordinal) || path.LastIndexOf('/') <= Atlases.Length)
            return;
        var folder = Engine.Assets.FullPath(path[..path.LastIndexOf('/')]);
        if (!Directory.Exists(folder))
            return;
        var names = Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".svg", StringComparison.Ordinal) || f.EndsWith(".png", StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Distinct()
            .OrderBy(n => n, StringComparer.Ordinal);
        mSpriteNames.AddRange(names.Where(n => mPrefix.Length == 0 || n.StartsWith(mPrefix, StringComparison.Ordinal)));
        mSpriteNames.Sort(StringComparer.InvariantCulture);
    }
}
