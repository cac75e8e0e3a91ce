using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Textures;

/// <summary>What an image currently waits for, so that a late picture for an earlier ask is not painted into it.</summary>
public sealed class DynamicLogoRawImageRequestStamp : Component
{
    public long TeamLogoKey;
    public long PlayerFaceKey;
    public string PlayerFaceHomeKit = "";
}
