using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>Radio buttons over a side panel: each shows its own panel (home side, away side) and hides the others.</summary>
public sealed class MatchSidePanelRadioButtons : Component
{
    public Toggle[] Buttons = [];
    public Node[] Panels = [];

    public int Selected { get; private set; }

    protected override void Start() => Init();

    public void Init()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var index = i;
            Buttons[i].OnValueChanged.Listen(on =>
            {
                if (on)
                    OnRadioClicked(index);
            });
        }

        OnRadioClicked(Selected);
    }

    public void OnRadioClicked(int index)
    {
        if (index < 0 || index >= Panels.Length)
            return;
        Selected = index;
        for (var i = 0; i < Panels.Length; i++)
            Panels[i].SetActive(i == index);
    }
}
