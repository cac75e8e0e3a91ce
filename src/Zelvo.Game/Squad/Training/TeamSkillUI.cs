using Zelvo.Core.Api.Training;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>The squad's five general skills as bars; picking one hands its key to the page.</summary>
public sealed class TeamSkillUI : Component
{
    public ProgressUI? Pass;
    public ProgressUI? Balance;
    public ProgressUI? Dexterity;
    public ProgressUI? Stamina;
    public ProgressUI? Weekfoot;
    public Action<string>? callback;

    private bool bound;

    public IEnumerable<ProgressUI> Bars => new[] { Pass, Balance, Dexterity, Stamina, Weekfoot }.OfType<ProgressUI>();

    public void SetData(TeamSkill skills, Action<string> onPick)
    {
        callback = onPick;
        Show(Pass, "pacc", skills.pacc);
        Show(Balance, "balance", skills.balance);
        Show(Dexterity, "dexterity", skills.dexterity);
        Show(Stamina, "stamina", skills.stamina);
        Show(Weekfoot, "wfusage", skills.wfusage);
        // Bound once: every repaint hands the data again, and a second listener would ask twice per click.
        if (bound)
            return;
        bound = true;
        foreach (var bar in Bars)
            bar.onClick += OnChange;
    }

    public void OnChange(string key) => callback?.Invoke(key);

    /// <summary>Lights the pass bar as the chosen one, as a reload chooses passing.</summary>
    public void LightPass()
    {
        foreach (var bar in Bars)
            bar.SetSelectionVisual(bar == Pass);
    }

    private static void Show(ProgressUI? bar, string key, float value)
    {
        if (bar == null)
            return;
        bar.SetData(new Core.Api.Players.PlayerSpecialSkill(key, value));
    }
}
