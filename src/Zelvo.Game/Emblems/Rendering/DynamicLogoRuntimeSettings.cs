using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Rendering;

/// <summary>What the off-screen renderer draws with. Every field has a fallback for a renderer without settings.</summary>
public sealed class DynamicLogoRuntimeSettings
{
    public LogoDB? logoDB { get; set; }
    public Func<Node>? motifPrefab { get; set; }
    public Func<Node>? motifMirrorPrefab { get; set; }

    /// <summary>The editor's badge image and motif container: stored motif positions are in their space.</summary>
    public Node? referenceBadgeRef { get; set; }
    public Node? referenceMotifsContainer { get; set; }

    public Func<Node>? faceMakerPrefab { get; set; }
    public FaceDB? faceDB { get; set; }
    public int faceBaseDepth { get; set; } = FaceCanvasLayout.LeadingChildren;
    public int teamTextureWidth { get; set; } = 256;
    public int teamTextureHeight { get; set; } = 256;
    public int playerFaceTextureWidth { get; set; } = 150;
    public int playerFaceTextureHeight { get; set; } = 300;
    public bool useEdgeDetectionShader { get; set; } = true;
    public int maxCachedTeamTextures { get; set; } = 256;
    public int maxCachedPlayerTextures { get; set; } = 256;
    public int runtimeRenderLayer { get; set; } = 5;
    public Color clearColor { get; set; } = Color.Clear;

    /// <summary>The game's settings: both catalogues, the shared motif template, the editor's badge space and a bare face canvas.</summary>
    public static DynamicLogoRuntimeSettings ForGame(LogoDB logos, FaceDB faces)
    {
        var badge = LogoCanvasLayout.BuildBadge(out var container);
        return new DynamicLogoRuntimeSettings
        {
            logoDB = logos,
            faceDB = faces,
            motifPrefab = LogoCanvasLayout.BuildMotif,
            motifMirrorPrefab = LogoCanvasLayout.BuildMotif,
            referenceBadgeRef = badge,
            referenceMotifsContainer = container,
            faceMakerPrefab = () => FaceCanvasLayout.Build(faces),
        };
    }
}
