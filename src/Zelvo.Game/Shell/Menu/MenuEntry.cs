using Material.Icons;

namespace Zelvo.Game.Shell.Menu;

/// <summary>Which of the side menu's badges an entry carries.</summary>
public enum MenuBadge
{
    None,
    Training,
    Friendly,
    Sponsor,
    Messages,
}

/// <summary>
/// One entry of the side menu: its node name (fixed, the tutorial finds it), title key, icon, badge, and the name of
/// the page it opens (its own name unless told).
/// </summary>
public sealed record MenuEntry(string Name, string TitleKey, MaterialIconKind Icon, MenuBadge Badge = MenuBadge.None, string? Page = null)
{
    public string PageName => Page ?? Name;

    public const string Manager = "Manager";
    public const string OnlineGame = "Panel OnlineGame";
    public const string Tactic = "Panel Tactic";
    public const string Training = "Panel Training";
    public const string Match = "Match";
    public const string Employee = "Employee";
    public const string Buildings = "Buildings";
    public const string Transfer = "Transfer";
    public const string Calendar = "Calendar";
    public const string Accounting = "Accounting";
    public const string Ranking = "Ranking";
    public const string Contracts = "Contracts";
    public const string Messages = "Messages";

    /// <summary>The entries top to bottom; the first four are pages the tutorial opens and are never gated.</summary>
    public static readonly MenuEntry[] All =
    [
        new(Manager, "ManagmentOffic", MaterialIconKind.HomeOutline),
        new(OnlineGame, "LiveReport", MaterialIconKind.AccessPoint),
        new(Tactic, "Tactic", MaterialIconKind.SoccerField),
        new(Training, "Training", MaterialIconKind.Dumbbell, MenuBadge.Training),
        new(Match, "Menu_Competitions", MaterialIconKind.TrophyOutline, MenuBadge.Friendly),
        new(Employee, "Menu_Staff", MaterialIconKind.AccountGroupOutline),
        new(Buildings, "Menu_Buildings", MaterialIconKind.OfficeBuildingOutline),
        new(Transfer, "Menu_Transfers", MaterialIconKind.SwapHorizontal),
        new(Calendar, "Menu_Calendar", MaterialIconKind.CalendarMonthOutline),
        new(Accounting, "Menu_Accounting", MaterialIconKind.CashMultiple),
        new(Ranking, "Menu_Ranking", MaterialIconKind.Podium),
        new(Contracts, "Menu_Contracts", MaterialIconKind.FileSign, MenuBadge.Sponsor),
        new("Awards", "Menu_Awards", MaterialIconKind.Medal),
        new(Messages, "Menu_Messages", MaterialIconKind.EmailOutline, MenuBadge.Messages),
        new("Friends", "Menu_Friends", MaterialIconKind.AccountHeartOutline),
        new("News", "Menu_News", MaterialIconKind.NewspaperVariantOutline),
        new("Help", "Menu_Help", MaterialIconKind.HelpCircleOutline),
        new("Settings", "Menu_Settings", MaterialIconKind.CogOutline, Page: "Panel Settings"),
        new("Share", "Menu_Share", MaterialIconKind.ShareVariantOutline),
    ];
}
