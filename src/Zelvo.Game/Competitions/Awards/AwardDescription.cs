/*
 * Joins the tournament's rules and its numbered prizes into one text for a single label, rebuilt
 * when an AwardItem arrives.
 */
using System.Globalization;
using System.Text;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>How to win the chosen tournament, then the prize of each place.</summary>
public sealed class AwardDescription : BoundView<AwardItem>
{
    public Label? Rewards;

    public static string Text(AwardItem item)
    {
        var text = new StringBuilder((item.Award?.howtowin ?? "") + "\n\n");
        var gifts = item.Awardgift ?? [];
        // The place comes from the position in the array: with the fallback pattern, a first
        // reward of 500 reads "1: 500".
        for (var i = 0; i < gifts.Length; i++)
            text.Append(string.Format(CultureInfo.InvariantCulture, Texts.Get("PersonReward") ?? "{0}: {1}", i + 1, gifts[i].reward)).Append('\n');
        return text.ToString();
    }

    public override void OnObjectChange(object? data)
    {
        // Without prizes the text ends in two bare line breaks, which the trim removes.
        if (data is AwardItem item && Rewards != null)
            Rewards.Text = Text(item).TrimEnd('\n');
    }
}
