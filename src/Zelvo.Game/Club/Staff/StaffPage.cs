using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// The staff page: six kind cards with the total, and a kind's description with its seven level rows once a card is
/// chosen. Rebuilt from the controller's reply whenever it changes.
/// </summary>
public static class StaffPage
{
    public const string PageName = "Staff";

    /// <summary>The page, on the cards or, with <paramref name="open"/>, on one kind's list (the "Staff" deep link).</summary>
    public static Node Build(EngineContext engine, StaffController controller, StaffAndBuildingDB catalogue, UserStaff.StaffType? open = null)
    {
        var detail = open;
        var page = ClubParts.Page(PageName, repaint =>
        {
            var data = controller.Response.data ?? new UserStaffData();
            var now = controller.Now();
            return detail is { } kind
                ? Levels(controller, catalogue, data, kind, now, () => { detail = null; repaint(); })
                : Cards(catalogue, data, now, k => { detail = k; repaint(); });
        }, out var paint);
        controller.Changed += _ =>
        {
            // A jump from another screen (the market sending the user to his transfer manager) opens that kind's list.
            if (LoadingController.bag.Remove(OpenStaffOnClick.BagKey, out var jump) && Enum.TryParse<UserStaff.StaffType>(jump as string, out var kind))
                detail = kind;
            paint();
        };
        return page;
    }

    public static Node Cards(StaffAndBuildingDB catalogue, UserStaffData data, int now, Action<UserStaff.StaffType> open)
    {
        var (coins, diamonds) = StaffHiring.Total(data.userStaff);
        var cards = StaffTexts.Kinds.Select(k => Card(catalogue, data, k, now, () => open(k)));
        return Column(Row(Styled.Title(Texts.Get("Staff") ?? ""), Node("Gap").Grow(), ClubParts.Total(Texts.Get("TotalSalary") ?? "", coins, diamonds).Width(360)).Height(36),
                Grid(new Vector2(300, 270), 14, cards).KeepDirection().Grow())
            .Padding(16).Spacing(12).Fill();
    }

    /// <summary>A kind's card: the hired level's picture, letter, price and end of contract; or the hire face.</summary>
    public static Node Card(StaffAndBuildingDB catalogue, UserStaffData data, UserStaff.StaffType kind, int now, Action open)
    {
        var hired = StaffHiring.Hired(data.userStaff, kind);
        var head = Row(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()).Grow(),
            hired != null ? Styled.Tag(hired.level ?? "", hired.LevelColor).Named("Level") : null).Height(28);
        Node content = hired != null
            ? Column(
                Picture(catalogue.GetStaff(hired.GetType(), hired.level)).Grow(),
                Styled.Body(hired.name ?? "").Named("Name").Height(22),
                Line(Texts.Get("Price") ?? "", Price(hired.fee_coin, hired.fee_diamond)),
                Line(Texts.Get("EndOfContract") ?? "", Styled.Figure(BuildingTexts.TimeLeft(StaffTexts.SalaryTime(data.userStaff?.Userstaff, kind), now)).Named("SalaryTime")))
                .Spacing(6).Grow()
            : Column(
                Node("Employment", catalogue.GetEmploymentIcon(kind) is { } icon
                    ? new Image { Picture = icon, PreserveAspect = true, HitTarget = false }
                    : new Icon { Kind = MaterialIconKind.AccountPlus, Color = Theme.Colors.Muted }).Grow(),
                Styled.Body(TranslateHelper.Buy).Setup<Zelvo.Engine.Text.Label>(l => l.Align = Zelvo.Engine.Text.TextAlign.Center).Named("Hire")).Spacing(6).Grow();
        return Styled.Card(head, content).Named(kind.ToString())
            .Add(new Zelvo.Engine.Controls.Button()).Setup<Zelvo.Engine.Controls.Button>(b => b.OnClick.Listen(open));
    }

    /// <summary>A kind's description and every catalogue level, the hired one marked with its time left.</summary>
    public static Node Levels(StaffController controller, StaffAndBuildingDB catalogue, UserStaffData data, UserStaff.StaffType kind, int now, Action back)
    {
        var current = StaffHiring.CurrentStaffId(data.userStaff, kind);
        var salaryTime = StaffTexts.SalaryTime(data.userStaff?.Userstaff, kind);
        var rows = StaffHiring.Levels(data.staff, kind).Select(level => LevelRow(controller, catalogue, level, level.id == current, salaryTime, now));
        var info = Styled.Card(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()),
                Picture(catalogue.GetEmploymentIcon(kind)).Height(120),
                Styled.Paragraph(StaffTexts.GetInfoText(kind)).Named("StaffInfo").Grow())
            .Named("StaffInfor").Width(300);
        return Column(
                Row(Buttons.IconButton(MaterialIconKind.ArrowLeft, back).Named("Back"), Styled.Title(Texts.Get(kind.ToString()) ?? "").Grow()).Spacing(8).Height(36),
                Row(info, Column(rows).Spacing(6).Named(kind.ToString()).Grow()).Spacing(14).Grow())
            .Padding(16).Spacing(12).Fill();
    }

    public static Node LevelRow(StaffController controller, StaffAndBuildingDB catalogue, BaseStaff level, bool employed, int salaryTime, int now)
    {
        var kind = StaffTexts.KindOf(level);
        var abilities = StaffTexts.Abilities(level);
        Node action = !employed
            ? BusyButtonLayout.BusyButton("Buy", b => controller.Buy(level, b.HideLoading), out _).Named("BuyBotton")
            : StaffTexts.CanFire(kind)
                ? BusyButtonLayout.BusyButton("Fire", b => controller.Fire(level, b.HideLoading), out _, isOk: false)
                    .Setup<Box>(b => b.Color = Theme.Colors.Danger).Named("FireBotton")
                : Node("BuyOK", new Icon { Kind = MaterialIconKind.CheckCircle, Color = Theme.Colors.Action }).Size(30, 30);
        return Row(
                Node("Sprite", new Box { Color = level.LevelColor, CornerRadius = Theme.Corner.Row }).Width(6),
                Picture(catalogue.GetStaff(level.GetType(), level.level)).Size(54, 54),
                Column(Row(Styled.Tag(level.level ?? "", level.LevelColor).Named("Level"), Styled.Body(level.name ?? "").Named("Name").Grow()).Spacing(8).Height(24),
                    abilities.Select((a, i) => Styled.Muted(a).Named("AbilityDes" + (i + 1)).Height(16))).Spacing(2).Grow(),
                employed
                    ? Column(Styled.Muted(Texts.Get("EndOfContract") ?? "").Named("SalaryText"), Styled.Figure(BuildingTexts.TimeLeft(salaryTime, now)).Named("SalaryTime")).Width(130)
                    : Row(Price(level.fee_coin, level.fee_diamond).Width(100)).Width(130),
                action.Width(130))
            .Spacing(10).Padding(8).Named(level.level ?? "")
            .Add(new Box { Color = employed ? Theme.Colors.Row.WithAlpha(0.6f) : Theme.Colors.Row, CornerRadius = Theme.Corner.Row })
            .Height(70);
    }
}
