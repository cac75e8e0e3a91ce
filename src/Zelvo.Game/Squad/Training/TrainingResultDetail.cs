using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>The selected result's player: face, name and the bars the result row plays on.</summary>
public sealed class TrainingResultDetail : Component
{
    public ProgressUI[] SpecialBars = [];
    public ProgressUI[] GeneralBars = [];
    public Node? SpecialMark;
    public Node? GeneralMark;
    public Image? Face;
    public Label? PlayerName;
    public string? HomeKit;

    public void Show(TrainingResultRow row)
    {
        if (PlayerName != null)
            PlayerName.Text = row.Player?.name ?? "";
        if (Face != null && Node.Scene != null)
            Emblems.Textures.GetTextureFromServer.GetPlayerImageTexture(row.Player?.id ?? 0, false, 0, HomeKit, Face, null);
    }
}
