using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Textures;

namespace Zelvo.Game.Emblems;

/// <summary>
/// A club's logo in an image: the club's stored logo, fetched once and kept by the texture service, so every view
/// shows what the manager saved. A club without a known manager shows the fallback logo.
/// </summary>
public sealed class ClubLogo : Component
{
    public Image? Target;
    public long ShownId { get; private set; } = -1;

    /// <summary>Shows the logo of the club whose manager has this id; 0 or less shows the fallback.</summary>
    public void Show(long managerId)
    {
        ShownId = managerId;
        var image = Target ?? Get<Image>();
        if (image != null)
            GetTextureFromServer.GetTeamLogoTexture(managerId, false, image);
    }
}
