/*
 * Feeds the popup's pages: OnObjectChange ignores an object that is not a MatchIndexData and
 * passes the rest to the Paint that a subclass supplies, while Played and PaintSides are helpers
 * for those subclasses.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>A page of the details popup: repainted from the popup's reply; a missing reply is ignored.</summary>
public abstract class MatchIndexView : BaseView<MatchIndexData>
{
    public MatchIndexController? controller;

    public override BaseController? Controller { get => controller; set => controller = value as MatchIndexController; }

    public override void OnObjectChange(object? data)
    {
        if (data is MatchIndexData d)
            Paint(d);
    }

    protected abstract void Paint(MatchIndexData data);

    public static bool Played(MatchIndexData data) => data.Match?.state == Match.Played;

    /// <summary>Both club names and logos, home first.</summary>
    public static void PaintSides(MatchIndexData data, Label? homeName, Label? awayName, ClubLogo? homeLogo, ClubLogo? awayLogo)
    {
        // A page passes null for a widget it lacks. A missing club clears the name and shows logo
        // id 0, so the previous match's club does not linger.
        if (homeName != null)
            homeName.Text = data.Home == null ? "" : Toolkit.ClubNames.Shown(data.Home.User?.teamname, data.Home.name);
        if (awayName != null)
            awayName.Text = data.Away == null ? "" : Toolkit.ClubNames.Shown(data.Away.User?.teamname, data.Away.name);
        homeLogo?.Show(data.Home?.user_id ?? 0);
        awayLogo?.Show(data.Away?.user_id ?? 0);
    }
}
