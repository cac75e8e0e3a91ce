/*
 * Gives each kind of usage event its fixed name and parameter keys and hands it to Send, which
 * cleans the names and passes the event to the services. The last argument of Send asks for a
 * flush at once: match results, currency moves, transfer bids, building upgrades, ad impressions
 * and important events pass true, the others false. The methods are static and need no set-up by
 * the caller, because Send finds or makes the manager itself.
 */
namespace Zelvo.Game.Shell.Platform.Analytics;

public sealed partial class AnalyticsManager
{
    private static KeyValuePair<string, object?> P(string key, object? value) => new(key, value);

    /// <summary>
    /// LogScreenOpen("shop") sends screen_open with the one parameter screen_name=shop.
    /// </summary>
    public static void LogScreenOpen(string screenName) => Send("screen_open", [P("screen_name", screenName)], false);

    public static void LogButtonClick(string screenName, string buttonName) =>
        Send("button_click", [P("screen_name", screenName), P("button_name", buttonName)], false);

    public static void LogBuildingOpened(string buildingName) => Send("building_opened", [P("building_name", buildingName)], false);

    public static void LogTutorialStep(int step, string stepName) => Send("tutorial_step", [P("step", step), P("step_name", stepName)], false);

    public static void LogFeatureUnlocked(string featureName, int userExperience) =>
        Send("feature_unlocked", [P("feature_name", featureName), P("user_experience", userExperience)], false);

    public static void LogFlowProgress(string flowName, string status) => Send("flow_progress", [P("flow_name", flowName), P("status", status)], false);

    public static void LogMatchStarted(long matchId, string matchType) => Send("match_started", [P("match_id", matchId), P("match_type", matchType)], false);

    /// <summary>
    /// Asks for a flush, which reaches the second service alone: Send gives the first no flush
    /// request and passes false to attribution.
    /// </summary>
    public static void LogMatchFinished(long matchId, string matchType, bool isWin, int homeGoals, int awayGoals) =>
        Send("match_finished", [P("match_id", matchId), P("match_type", matchType), P("is_win", isWin), P("home_goals", homeGoals), P("away_goals", awayGoals)], true);

    /// <summary>
    /// Awake subscribes this method to BaseRequest.OnCurrencySink, so its parameters must keep
    /// matching that event. Requests that raise the event are thus reported without a call of their
    /// own.
    /// </summary>
    public static void LogCurrencySink(string currency, int amount, string service, string itemName) =>
        Send("currency_sink", [P("currency", currency), P("amount", amount), P("service", service), P("item_name", itemName)], true);

    /// <summary>
    /// Subscribed in the same way, to BaseRequest.OnCurrencySource, so its signature is bound to
    /// that event too.
    /// </summary>
    public static void LogCurrencySource(string currency, int amount, string service, string sourceName) =>
        Send("currency_source", [P("currency", currency), P("amount", amount), P("service", service), P("source_name", sourceName)], true);

    public static void LogTransferOpened(string source) => Send("transfer_opened", [P("source", source)], false);

    public static void LogTransferBid(long transferId, long playerId, int coin, int diamond) =>
        Send("transfer_bid", [P("transfer_id", transferId), P("player_id", playerId), P("coin", coin), P("diamond", diamond)], true);

    public static void LogBuildingUpgrade(string buildingName, int level, int coinCost, int diamondCost) =>
        Send("building_upgrade", [P("building_name", buildingName), P("level", level), P("coin_cost", coinCost), P("diamond_cost", diamondCost)], true);

    /// <summary>
    /// The revenue travels under the key "value", beside its currency.
    /// </summary>
    public static void LogAdImpression(string adPlatform, string adSource, string adUnitName, string adFormat, double revenue, string currency) =>
        Send("ad_impression", [P("ad_platform", adPlatform), P("ad_source", adSource), P("ad_unit_name", adUnitName), P("ad_format", adFormat), P("value", revenue), P("currency", currency)], true);

    /// <summary>
    /// Null parameters stay null through Send, so the services get the name alone.
    /// </summary>
    public static void SendEvent(string eventName) => Send(eventName, null, false);

    /// <summary>
    /// Names and keys chosen by the caller are cleaned like the fixed ones: "Level Up" is sent as
    /// level_up.
    /// </summary>
    public static void SendEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters) => Send(eventName, parameters, false);

    public static void LogCustomEvent(string eventName) => Send(eventName, null, false);

    public static void LogCustomEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters) => Send(eventName, parameters, false);

    public static void SendImportantEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters) => Send(eventName, parameters, true);
}
