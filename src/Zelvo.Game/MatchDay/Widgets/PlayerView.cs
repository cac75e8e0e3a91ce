using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>
/// The shirt of one pitch figure: its child "Body" wears its side's shirt from the match atlas, and the picked-out
/// shirt while <see cref="Highlight"/> is on.
/// </summary>
public sealed class PlayerView : Component
{
    public PlayerTeam playerTeam;
    public TeamResources home = new() { ShirtTextureName = "home", ShirtTextureHighlight = "homeHighlight" };
    public TeamResources away = new() { ShirtTextureName = "away", ShirtTextureHighlight = "awayHighlight" };
    public bool isHighlight;
    public Image? bodyUiSprite;

    private TeamResources Side => playerTeam == PlayerTeam.Home ? home : away;

    public bool Highlight
    {
        get => isHighlight;
        set
        {
            if (value == isHighlight)
                return;
            isHighlight = value;
            Wear(value ? Side.ShirtTextureHighlight : Side.ShirtTextureName);
        }
    }

    protected override void Start() => ConfigureShirt();

    public void ConfigureShirt()
    {
        bodyUiSprite ??= Node.Find("Body")?.Get<Image>();
        Wear(Side.ShirtTextureName);
    }

    private void Wear(string sprite)
    {
        // A name missing from the atlas keeps the picture the figure has.
        if (bodyUiSprite != null && MatchArt.Sprite(Engine.Assets, sprite) is { } picture)
            bodyUiSprite.Picture = picture;
    }
}
