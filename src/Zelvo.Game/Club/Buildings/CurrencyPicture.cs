using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>A coin or diamond icon that loads its art once it is in a scene.</summary>
public sealed class CurrencyPicture : Component
{
    public string Currency { get; set; } = "coin";

    protected override void Awake()
    {
        Node.AddComponent(new Image { Picture = Engine.Assets.Picture("art/currency/" + Currency), PreserveAspect = true, HitTarget = false });
    }
}
