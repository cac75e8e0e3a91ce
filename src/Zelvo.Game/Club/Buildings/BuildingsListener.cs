using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// A part of the buildings page that paints each reply of the page's controller. It listens from the moment it is
/// made: the page's first reply comes while the page is still hidden behind its loading cover, before the part starts.
/// </summary>
public abstract class BuildingsListener : Component
{
    public BuildingsController? Controller;

    protected override void Awake()
    {
        if (Controller != null)
            Controller.Changed += Paint;
    }

    protected override void OnDestroyed()
    {
        if (Controller != null)
            Controller.Changed -= Paint;
    }

    protected abstract void Paint(UserBuildingData data);
}
