/*
 * Builds the node tree of a building card and wires its labels, picture and level tag into a
 * SimpleBuildingUI, which fills them once it is shown with a level. The short Build forwards to
 * the long one and discards the card; callers that need the component take it from the out
 * parameter. The parts are made first, because the card holds references to them, and the card is
 * then attached to the finished row.
 */
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Buildings;

/// <summary>The layout of a <see cref="SimpleBuildingUI"/>: the level's picture with its letter, the kind's name and its lines.</summary>
public static class SimpleBuildingCard
{
    public static Node Build(UserBuilding.Type type, string key, string key2 = "", StaffAndBuildingDB? catalogue = null) =>
        Build(type, key, key2, catalogue, out _);

    /// <summary>
    /// With a null catalogue the card looks its picture up in StaffAndBuildingDB.Instance instead.
    /// </summary>
    public static Node Build(UserBuilding.Type type, string key, string key2, StaffAndBuildingDB? catalogue, out SimpleBuildingUI card)
    {
        var picture = new Image { PreserveAspect = true, HitTarget = false };
        var level = Styled.Tag("-", Theme.Colors.Quiet).Named("Level");
        var name = Line(Styled.Words(Texts.Get(type.ToString()) ?? type.ToString(), Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text), "Name");
        // Until the card is shown with a level it says the kind is not built.
        var ability = Line(Styled.Muted(Texts.Get("NoTransferOffice") ?? ""), "Ability");
        var ability2 = Line(Styled.Muted(""), "Ability2");
        // SimpleBuildingUI only sets this line's text, so an empty key2 keeps it hidden even if
        // Key2 is filled later.
        ability2.SetActive(key2.Length > 0);
        card = new SimpleBuildingUI
        {
            type = type,
            Catalogue = catalogue,
            texture = picture,
            Name = name.Require<Label>(),
            Ability = ability.Require<Label>(),
            Ability2 = ability2.Require<Label>(),
            Level = level.GetInChildren<Label>(true),
            backColor = level.Get<Box>(),
            Key = key,
            Key2 = key2,
        };
        // Active from the start, so a kind that is not built keeps the icon; SimpleBuildingUI
        // hides it once a picture is found.
        var fallback = Node("Fallback", new Icon { Kind = MaterialIconKind.OfficeBuilding, Color = Theme.Colors.Muted }).Size(30, 30).Pin(0.5f, 0.5f);
        card.Fallback = fallback;
        var face = Stack(
                fallback,
                Node("Picture", picture).Fill())
            .Named("Face").Size(56, 56).Width(56);
        return Row(face, Column(Row(level, name.Grow()).Spacing(8).Align(Align.Start, Align.Center).Height(24), ability, ability2).Spacing(2).Align(Align.Center).Grow())
            .Spacing(12).Padding(Padding.Symmetric(Theme.Space.Card, 8)).Align(Align.Start, Align.Center).Named("SimpleBuilding " + type)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, card);
    }

    private static Node Line(Node words, string name) => words.Named(name).Setup<Label>(l => l.Align = TextAlign.Start);
}
