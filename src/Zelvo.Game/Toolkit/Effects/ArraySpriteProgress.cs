/*
 * Turns a value from 0 to 1 into a row of images: each image's parent is hidden first, then the
 * full ones and at most one partial one are shown again.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Shows progress as a row of fill images, such as stars: whole ones, then one part-filled.</summary>
public sealed class ArraySpriteProgress : Component
{
    public Image[] sprites = [];
    public float myValue;

    public float Value
    {
        get => myValue;
        set => SetValue(value);
    }

    public void SetValue(float v)
    {
        myValue = Math.Clamp(v, 0f, 1f);
        // With 5 images, 0.5 gives 2.5: two full and a third half filled.
        var s = myValue * sprites.Length;
        var n = (int)s;
        foreach (var image in sprites)
            image.Node.Parent?.SetActive(false);
        for (var i = 0; i < n; i++)
            Show(sprites[i], 1f);
        if (s - n > 0 && n < sprites.Length)
            Show(sprites[n], s - n);
    }

    private static void Show(Image image, float fill)
    {
        image.Node.Parent?.SetActive(true);
        image.FillAmount = fill;
    }
}
