using Zelvo.Engine.Drawing;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's sprite: an image on the same node whose picture is chosen by atlas and sprite name.</summary>
public class UISprite : UIWidget
{
    private string? mSpriteName;

    public string atlas { get; set; } = "UI Atlas";

    public Image? Image => Node.Get<Image>();

    /// <summary>Setting a name shows that picture of the atlas; an unknown name leaves an empty image.</summary>
    public string? spriteName
    {
        get => mSpriteName;
        set
        {
            mSpriteName = value;
            if (Image is { } image && Node.Scene != null)
                image.Picture = string.IsNullOrEmpty(value) ? null : Engine.Assets.Sprite(atlas, value);
        }
    }

    public float fillAmount
    {
        get => Image?.FillAmount ?? 0;
        set
        {
            if (Image != null)
                Image.FillAmount = value;
        }
    }
}
