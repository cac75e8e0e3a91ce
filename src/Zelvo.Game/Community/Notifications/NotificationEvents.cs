using Material.Icons;

namespace Zelvo.Game.Community.Notifications;

/// <summary>The icon and title key of each kind of club event; an unknown kind has neither.</summary>
public static class NotificationEvents
{
    public sealed record Look(string IconName, MaterialIconKind Icon, string TitleKey);

    private static readonly Dictionary<string, Look> Known = new()
    {
        ["injury"] = new("Injury_Icon", MaterialIconKind.MedicalBag, "injury"),
        ["red card"] = new("Red_Card", MaterialIconKind.CardOutline, "RedCard"),
        ["2 yellow cards"] = new("2Yellow_Cards", MaterialIconKind.CardMultipleOutline, "2YellowCard"),
        ["suspended"] = new("Suspended_Icon", MaterialIconKind.Cancel, "suspended"),
        ["energy"] = new("Energy_Icon", MaterialIconKind.LightningBoltOutline, "Energy"),
        ["age"] = new("Age_ICon", MaterialIconKind.CakeVariantOutline, "Age"),
        ["spirit"] = new("Spirit_Icon", MaterialIconKind.EmoticonHappyOutline, "confidence"),
        ["fans satisfaction"] = new("FansNumber", MaterialIconKind.AccountGroupOutline, "fansSatisfaction"),
        ["economic problem"] = new("Economy_Problem_ICon", MaterialIconKind.CashRemove, "economicProblem"),
        ["won auction"] = new("Transfer", MaterialIconKind.SwapHorizontal, "Transfers"),
        ["transfer player"] = new("Transfer", MaterialIconKind.SwapHorizontal, "Transfers"),
        ["friend request"] = new("FriendRequest", MaterialIconKind.AccountPlusOutline, "FriendRequest"),
        ["friendly match request"] = new("Friendly", MaterialIconKind.HandshakeOutline, "FriendlyMatchRequest"),
    };

    public static Look? Of(string? kind) => kind != null && Known.TryGetValue(kind, out var look) ? look : null;
}
