/*
 * Writes the division's name into one label whenever league info arrives.
 */
using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.League;

/// <summary>The division the league is, or the training league.</summary>
public sealed class LeagueInfoView : BoundView<LeagueInfo>
{
    public Label? leagueDivision;

    /// <summary>
    /// The training division has its own text and shows no number. Without a "LeagueDivision" text
    /// the format falls back to "{0}", so division 3 reads "3".
    /// </summary>
    public static string DivisionText(int division) => division == LeagueInfo.TrainingDivision
        ? Texts.Get("TrainingLeague") ?? ""
        : string.Format(CultureInfo.InvariantCulture, Texts.Get("LeagueDivision") ?? "{0}", division);

    public override void OnObjectChange(object? data)
    {
        if (data is LeagueInfo info && leagueDivision != null)
            leagueDivision.Text = DivisionText(info.division);
    }
}
