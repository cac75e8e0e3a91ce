using Zelvo.Engine.Controls;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A badge of the palette: a click puts it under the logo.</summary>
public sealed class BadgeChoice : PlanChoice
{
    public Button? button;

    protected override void Awake()
    {
        button ??= Get<Button>() ?? Node.AddComponent(new Button());
        button.OnClick.Wire(() =>
        {
            if (plan != null)
                (editor?.maker ?? Logos.LogoMaker.Instance)?.ChangeBadge(plan);
        });
    }
}
