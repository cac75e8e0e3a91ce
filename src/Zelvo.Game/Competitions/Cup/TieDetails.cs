/*
 * Turns one match into the card's texts and logos in a single call to Show, which also swaps the
 * hint for the content. A label or node left null is skipped, so a partly built card still works.
 */
using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>The card beside the bracket with the chosen tie's match: clubs, score, shoot-out, kick-off and weather.</summary>
public sealed class TieDetails : Component
{
    public Node? Content;
    public Node? Hint;
    public Label? HomeName;
    public Label? AwayName;
    public Label? Score;
    public Label? Penalties;
    public Label? KickOff;
    public Label? Weather;
    public ClubLogo? HomeLogo;
    public ClubLogo? AwayLogo;

    /// <summary>
    /// Stays 0 until the first Show, then holds the id of the match on the card.
    /// </summary>
    public long ShownMatch { get; private set; }

    public void Show(Match match)
    {
        ShownMatch = match.id;
        Hint?.SetActive(false);
        Content?.SetActive(true);
        Set(HomeName, match.Home == null ? "" : ClubNames.Shown(match.Home.user?.teamname, match.Home.name));
        Set(AwayName, match.Away == null ? "" : ClubNames.Shown(match.Away.user?.teamname, match.Away.name));
        HomeLogo?.Show(match.Home?.user_id ?? 0);
        AwayLogo?.Show(match.Away?.user_id ?? 0);
        // Home goals alone decide whether there is a score: 2 with no away figure reads "2 : 0",
        // while a null home figure gives the dashes.
        Set(Score, match.goalshome is { } home
            ? string.Format(CultureInfo.InvariantCulture, "{0} : {1}", home, match.goalsaway ?? 0)
            : "– : –");
        // Needs both figures, so half a shoot-out reads as a dash.
        Set(Penalties, match.penaltieshome is { } ph && match.penaltiesaway is { } pa
            ? string.Format(CultureInfo.InvariantCulture, "{0} : {1}", ph, pa)
            : "—");
        Set(KickOff, TieResult.KickOff(match.matchtime));
        // The weather value serves as a text key and is itself shown when no text exists for it.
        Set(Weather, match.weather is { Length: > 0 } weather ? Texts.Get(weather) ?? weather : "—");
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
