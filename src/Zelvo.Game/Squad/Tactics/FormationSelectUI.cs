using System.Collections;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Pickers;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>Names the line-up's formation (or warns that it forms none) and lays a picked formation out.</summary>
public sealed class FormationSelectUI : BaseView<UserPlayer[]>
{
    public TacticController? m_Controller;
    public Label? Selected;
    public Node? FormationWarning;
    public Node? chidemanSelection;
    public ListPiker? chidmanList;
    public readonly List<string> chidmanKeys = [.. Formations.Names];

    /// <summary>The place of the line-up's formation in <see cref="chidmanKeys"/>; -1 while it forms none.</summary>
    public int SelectedIndex = -1;

    public override BaseController? Controller { get => m_Controller; set { } }

    protected override void Start()
    {
        if (chidmanList != null)
            SnapWheel.Fill(chidmanList, chidmanKeys, i => "Formation" + chidmanKeys[i]);
    }

    public override void OnObjectChange(object? data)
    {
        if (Selected == null || m_Controller == null)
            return;
        var name = m_Controller.SetTeamFromation();
        Selected.Text = name ?? (Texts.Get("WrongFormation") ?? "");
        SelectedIndex = name == null ? -1 : chidmanKeys.IndexOf(name);
        FormationWarning?.SetActive(name == null);
    }

    /// <summary>Opens the picker; a frame later, once it is laid out, the wheel glides onto the current formation.</summary>
    public void ShowFormation()
    {
        var name = m_Controller?.SetTeamFromation();
        SelectedIndex = name == null ? -1 : chidmanKeys.IndexOf(name);
        chidemanSelection?.SetActive(true);
        StartRoutine(ShowDefaultLater(SelectedIndex));
    }

    private IEnumerator ShowDefaultLater(int index)
    {
        yield return null;
        chidmanList?.SetDefaultItem(index);
    }

    public void SelectFormationFromList()
    {
        Sfx.Play(s => s.okSFX);
        chidemanSelection?.SetActive(false);
        var index = chidmanList?.CurrentIndex ?? SelectedIndex;
        if (index >= 0 && index < chidmanKeys.Count)
            SelectFormation(chidmanKeys[index]);
    }

    public void SelectFormation(string formationKey)
    {
        if (formationKey == TranslateHelper.custom || !chidmanKeys.Contains(formationKey))
            return;
        m_Controller?.SelectFormation(Formations.Cells(formationKey));
    }
}
