using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's progress bar: a slider the pointer cannot move, whose fill is the foreground.</summary>
public class UIProgressBar : Slider
{
    /// <summary>Called after every change of the value, in order.</summary>
    public List<Action> onChange { get; } = [];

    public UIProgressBar()
    {
        Interactable = false;
        OnValueChanged.Wire(_ => Changed());
    }

    /// <summary>The value from 0 to 1.</summary>
    public float value { get => NormalizedValue; set => NormalizedValue = value; }

    /// <summary>The graphic of the fill, which colour rules tint.</summary>
    public Graphic? foregroundWidget => Fill?.Get<Graphic>();

    private void Changed()
    {
        foreach (var call in onChange.ToArray())
            call();
    }
}
