using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The statistics table's head: both club names and logos, home on the left.</summary>
public sealed class StaticPopupHeader : Component
{
    public Label? LeftTeamNameLabel;
    public Label? RightTeamNameLabel;
    public Image? LeftLogoTexture;
    public Image? RightLogoTexture;
}
