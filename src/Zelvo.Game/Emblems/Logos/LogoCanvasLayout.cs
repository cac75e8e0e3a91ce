using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Emblems.Logos;

/// <summary>
/// The logo's coordinate space, shared by the editor and the renderer: a square badge with the motif container
/// stretched over it, so a stored motif position is in badge units from the badge's centre (y up).
/// </summary>
public static class LogoCanvasLayout
{
    public const float BadgeSize = 256;

    /// <summary>Palette items, editor motifs, mirrors and rendered motifs all share this size, the art's own.</summary>
    public const float MotifSize = 128;

    /// <summary>A badge with its motif container, with fixed sizes that hold before any layout ran.</summary>
    public static Node BuildBadge(out Node motifsContainer)
    {
        motifsContainer = Node("MotifsContainer").Fill();
        return Node("Badge", new Image { HitTarget = false }, motifsContainer).Size(BadgeSize, BadgeSize);
    }

    /// <summary>A motif picture as the editor and the renderer make it: the image on the root, at the art's size.</summary>
    public static Node BuildMotif() => Node("Motif", new Image { HitTarget = false }).Size(MotifSize, MotifSize);
}
