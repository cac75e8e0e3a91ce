using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A motif picture's unique id; destroying the picture is how a motif leaves the logo.</summary>
public sealed class UniqueMotifComp : Component
{
    public int UniqueIDObject;

    protected override void OnDestroyed() => LogoMaker.Instance?.NotifDestroyed(UniqueIDObject);
}
