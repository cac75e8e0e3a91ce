/*
 * Draws the face from the data given to OnObjectChange, in its shirtName or, when that is null, in
 * the controller's CurrentHomeKit.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The player's face in his club's home kit.</summary>
public sealed class PlayerFaceView : PlayerInfoView<UserPlayerFace>
{
    public Image? Face;

    public override void OnObjectChange(UserPlayerFace data)
    {
        if (Face != null)
            Face.Picture = PlayerFaces.Render(this, data.layout_data, data.shirtName ?? Controller?.CurrentHomeKit);
    }
}
