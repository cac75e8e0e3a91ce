using Zelvo.Core.Api.Training;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>The selected result's player: face, name and the bars the result row plays on.</summary>
public sealed class TrainingResultDetail : Component
{
    public ProgressUI[] SpicialSkills = [];
    public ProgressUI[] GeneralSkills = [];
    public Node? UnitSpical;
    public Node? UnitGeneral;
    public Image? PlayerFace;
    public Label? PlayerName;
    public string? HomeKit;
    public Action<QuickPlayerResultDetail>? Shown;

    public void Show(TrainingResultRow row)
    {
        if (row.myData != null)
            Shown?.Invoke(row.myData);
        if (PlayerName != null)
            PlayerName.Text = row.Player?.name ?? "";
        // The face is asked for with the player's own photo flag and club, as every other face of him.
        if (PlayerFace != null && Node.Scene != null)
            Emblems.Textures.GetTextureFromServer.GetPlayerImageTexture(row.Player?.id ?? 0, row.Player?.hasphoto == 1, row.Player?.team_id ?? 0, HomeKit, PlayerFace, null);
    }
}
