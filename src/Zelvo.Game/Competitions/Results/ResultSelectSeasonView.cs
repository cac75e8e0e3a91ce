using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Scrolling;

namespace Zelvo.Game.Competitions.Results;

/// <summary>
/// The season button and its popup: the league's seasons numbered from the newest down, the current one chosen; a
/// confirmed choice loads that season, and a failed load puts the former choice back.
/// </summary>
public sealed class ResultSelectSeasonView : BoundView<ResultData>
{
    public Label? SeasonLabel;
    public Node? Grid;
    public Node? SeasonSelectorPopup;
    public ScrollSelector? scrollSelector;
    public Func<string, Node>? LabelItem;
    public int curIndex;
    private readonly List<(long Id, string Text)> seasons = [];

    public IReadOnlyList<(long Id, string Text)> Seasons => seasons;

    /// <summary>"Season 3" for the newest of three.</summary>
    public static string SeasonText(int index, int count) => (Texts.Get("Season") ?? "") + " " + (count - index);

    public override void OnObjectChange(object? data)
    {
        if (data is not ResultData result || result.leagueSeason is not { } list || Grid == null || LabelItem == null)
            return;
        curIndex = 0;
        seasons.Clear();
        // The picker counts its entries at once, so the old ones leave before the new come.
        foreach (var child in Grid.Children.ToArray())
            Scene.DestroyNow(child);
        var current = result.leagueTable is { Length: > 0 } table ? table[0].Leaguetable?.league_id : null;
        for (var i = 0; i < list.Length; i++)
        {
            var text = SeasonText(i, list.Length);
            seasons.Add((list[i].league_id, text));
            var entry = LabelItem(list[i].league_id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            entry.Require<Label>().Text = text;
            Grid.Add(entry);
            if (list[i].league_id == current)
            {
                curIndex = i;
                if (SeasonLabel != null)
                    SeasonLabel.Text = text;
            }
        }

        scrollSelector?.SetDefaultItem(curIndex);
    }

    public void ShowSeasonSelectorPopup()
    {
        SeasonSelectorPopup?.SetActive(true);
        // The picker measures its entries after the popup's layout.
        Invoke(() => scrollSelector?.SetDefaultItem(curIndex), 0.02f);
    }

    /// <summary>The picker goes back to the confirmed season (the popup was left).</summary>
    public void OnClick()
    {
        SeasonSelectorPopup?.SetActive(false);
        scrollSelector?.SetDefaultItem(curIndex);
    }

    /// <summary>Confirms the season the picker holds.</summary>
    public void SetSeason()
    {
        SeasonSelectorPopup?.SetActive(false);
        var index = scrollSelector?.selectedItem_index ?? curIndex;
        if (index < 0 || index >= seasons.Count || controller is not ResultController results)
            return;
        Toolkit.Sfx.Play(s => s.popupSFX);
        var former = curIndex;
        curIndex = index;
        if (SeasonLabel != null)
            SeasonLabel.Text = seasons[index].Text;
        results.SetSeason(seasons[index].Id, shown =>
        {
            if (shown || !IsAlive)
                return;
            curIndex = former;
            if (SeasonLabel != null)
                SeasonLabel.Text = seasons[former].Text;
        });
    }
}
