using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Shows the kit's tooltip with the text of a key, a frame after closing any open one.</summary>
public sealed class TooltipsPopup : Component
{
    public string TooltipsKey = "key";

    protected override void Awake() => ClickWiring.OnButton(this, OnClick);

    public void OnClick()
    {
        if (UITooltip.IsVisible)
            UITooltip.Hide();
        StartRoutine(ShowNextFrame());
    }

    private IEnumerator ShowNextFrame()
    {
        yield return null;
        UITooltip.Show(Texts.Get(TooltipsKey) ?? TooltipsKey);
    }
}
