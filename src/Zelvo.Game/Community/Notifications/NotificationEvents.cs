/*
 * Turns the event text of a club notification into an icon and a title in two steps. Of finds the
 * look by the event text, then the row looks up the look's icon name in Icons and passes its title
 * key to CommunityCalls.Text.
 */
using Material.Icons;

namespace Zelvo.Game.Community.Notifications;

/// <summary>The icon name and title key of each kind of club event; an unknown kind has neither.</summary>
public static class NotificationEvents
{
    public sealed record Look(string IconName, string TitleKey);

    /// <summary>
    /// Keys match exactly, case and spaces included, so "Red Card" would not find "red card". An
    /// icon name must be spelled here as it is in Icons ("Age_ICon" too); one without a match there
    /// gives the row UnknownIcon but keeps its title.
    /// </summary>
    private static readonly Dictionary<string, Look> Known = new()
    {
        ["injury"] = new("Injury_Icon", "injury"),
        ["red card"] = new("Red_Card", "RedCard"),
        ["2 yellow cards"] = new("2Yellow_Cards", "2YellowCard"),
        ["suspended"] = new("Suspended_Icon", "suspended"),
        ["energy"] = new("Energy_Icon", "Energy"),
        ["age"] = new("Age_ICon", "Age"),
        ["spirit"] = new("Spirit_Icon", "confidence"),
        ["fans satisfaction"] = new("FansNumber", "fansSatisfaction"),
        ["economic problem"] = new("Economy_Problem_ICon", "economicProblem"),
        ["won auction"] = new("Transfer", "Transfers"),
        ["transfer player"] = new("Transfer", "Transfers"),
        ["friend request"] = new("FriendRequest", "FriendRequest"),
        ["friendly match request"] = new("Friendly", "FriendlyMatchRequest"),
    };

    /// <summary>The notification icons by name, the set every row draws from.</summary>
    public static readonly IReadOnlyDictionary<string, MaterialIconKind> Icons = new Dictionary<string, MaterialIconKind>
    {
        ["Injury_Icon"] = MaterialIconKind.MedicalBag,
        ["Red_Card"] = MaterialIconKind.CardOutline,
        ["2Yellow_Cards"] = MaterialIconKind.CardMultipleOutline,
        ["Suspended_Icon"] = MaterialIconKind.Cancel,
        ["Energy_Icon"] = MaterialIconKind.LightningBoltOutline,
        ["Age_ICon"] = MaterialIconKind.CakeVariantOutline,
        ["Spirit_Icon"] = MaterialIconKind.EmoticonHappyOutline,
        ["FansNumber"] = MaterialIconKind.AccountGroupOutline,
        ["Economy_Problem_ICon"] = MaterialIconKind.CashRemove,
        ["Transfer"] = MaterialIconKind.SwapHorizontal,
        ["FriendRequest"] = MaterialIconKind.AccountPlusOutline,
        ["Friendly"] = MaterialIconKind.HandshakeOutline,
    };

    /// <summary>
    /// Null is tested first because TryGetValue throws on a null key. A null result makes the row
    /// show UnknownIcon and an empty title.
    /// </summary>
    public static Look? Of(string? kind) => kind != null && Known.TryGetValue(kind, out var look) ? look : null;
}
