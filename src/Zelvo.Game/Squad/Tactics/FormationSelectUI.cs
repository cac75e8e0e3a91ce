using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>Names the line-up's formation (or warns that it forms none) and lays a picked formation out.</summary>
public sealed class FormationSelectUI : BaseView<UserPlayer[]>
{
    public TacticController? m_Controller;
    public Label? Selected;
    public Node? FormationWarning;
    public Node? chidemanSelection;
    public readonly List<Box> Entries = [];
    public readonly List<string> chidmanKeys = [.. Formations.Names];
    public int SelectedIndex = -1;

    public override BaseController? Controller { get => m_Controller; set { } }

    public override void OnObjectChange(object? data)
    {
        if (Selected == null || m_Controller == null)
            return;
        var name = m_Controller.SetTeamFromation();
        Selected.Text = name ?? (Texts.Get("WrongFormation") ?? "");
        SelectedIndex = name == null ? -1 : chidmanKeys.IndexOf(name);
        FormationWarning?.SetActive(name == null);
        Highlight();
    }

    public void ShowFormation()
    {
        var name = m_Controller?.SetTeamFromation();
        SelectedIndex = name == null ? -1 : chidmanKeys.IndexOf(name);
        chidemanSelection?.SetActive(true);
        Highlight();
    }

    public void Pick(int index)
    {
        SelectedIndex = index;
        Highlight();
    }

    public void SelectFormationFromList()
    {
        Sfx.Play(s => s.okSFX);
        chidemanSelection?.SetActive(false);
        if (SelectedIndex >= 0 && SelectedIndex < chidmanKeys.Count)
            SelectFormation(chidmanKeys[SelectedIndex]);
    }

    public void SelectFormation(string formationKey)
    {
        if (formationKey == TranslateHelper.custom || !chidmanKeys.Contains(formationKey))
            return;
        m_Controller?.SelectFormation(Formations.Cells(formationKey));
    }

    private void Highlight()
    {
        for (var i = 0; i < Entries.Count; i++)
            Entries[i].Color = i == SelectedIndex ? Theme.Colors.Selected : Theme.Colors.Row;
    }
}
