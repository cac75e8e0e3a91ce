using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A badge or motif of the catalogue on screen: its entry and the image that shows its picture.</summary>
public abstract class PlanChoice : Component
{
    public Image? ThumbnailTexture;
    public LogoDB.Plan? plan;
    public LogoEditor? editor;

    public string? ID => plan?.ID;

    /// <summary>False, with a log line, when there is no entry.</summary>
    public virtual bool Init(LogoDB.Plan? plan, LogoEditor? editor)
    {
        if (plan == null)
        {
            Zelvo.Core.Helpers.Log.Warning("plan is null");
            return false;
        }

        this.plan = plan;
        this.editor = editor;
        ThumbnailTexture ??= Node.Get<Image>() ?? Node.GetInChildren<Image>(true);
        if (ThumbnailTexture != null)
            ThumbnailTexture.Picture = plan.texture;
        return true;
    }
}
