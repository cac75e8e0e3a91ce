using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>
/// The tournament chooser: the tournaments by phase (coming, running, ended; reply order within a phase), the chosen
/// one's name on its button. A choice that fails to load puts the former one back.
/// </summary>
public sealed class AwardSelect : BoundView<AwardData>
{
    public Label? SelecteTournament;
    public AwardData? resp;
    public long selectedID = -1;

    /// <summary>The string-list popup the tournaments are picked from.</summary>
    public StringListSelectUI? AwardSelectPop;

    public static Award[] Ordered(IEnumerable<Award> awards) => awards.OrderBy(a => (int)a.state).ToArray();

    /// <summary>"Weekly cup (Ended)": the brackets face the reading direction by themselves.</summary>
    public static string Line(Award award) => (award.name ?? "") + " (" + (Texts.Get(award.state.ToString()) ?? award.state.ToString()) + ")";

    public override void OnObjectChange(object? data)
    {
        if (data is not AwardData awards)
            return;
        resp = awards;
        awards.allAwards = Ordered(awards.allAwards ?? []);
        selectedID = awards.awardInfo?.Award?.id ?? -1;
        ShowName();
    }

    public void OnAwardSelection()
    {
        if (resp?.allAwards is not { Length: > 0 } all || controller is not AwardsController awards)
            return;
        var lines = all.Select(Line).ToArray();
        var at = Math.Max(0, Array.FindIndex(all, a => a.id == selectedID));
        AwardSelectPop?.SetData(lines, at, picked =>
        {
            if (picked < 0 || picked >= all.Length)
                return;
            var former = selectedID;
            selectedID = all[picked].id;
            ShowName();
            awards.GetAwardById(selectedID, shown =>
            {
                if (shown || !IsAlive)
                    return;
                selectedID = former;
                ShowName();
            });
        });
    }

    private void ShowName()
    {
        if (selectedID == -1)
        {
            Log.Error("there is No selected Award", nameof(AwardSelect));
            return;
        }

        if (resp?.allAwards?.FirstOrDefault(a => a.id == selectedID) is { } award && SelecteTournament != null)
            SelecteTournament.Text = award.name ?? "";
    }
}
