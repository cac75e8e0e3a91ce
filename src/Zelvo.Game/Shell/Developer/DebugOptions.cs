/*
 * Each tool reads the settings kept here, sends a request or calls a hook, and tells the outcome
 * in a dialog or the log. The panel reaches the tools through Options, whose entries read and
 * write values as text. The static hooks are filled in by other screens, so a tool checks its hook
 * before use and gives up when it is null. Server replies are checked before anything in the
 * shared state or the open player changes, and PropertyChanged then tells the panel which value to
 * read again.
 */
using System.Globalization;
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Shell.Developer;

/// <summary>
/// The tools of the developer panel: wipe the preferences, fire a tutorial reminder, injure the open player, preview
/// an offer, and add or remove experience. Server tools report their outcome in the shared dialog.
/// </summary>
public sealed class DebugOptions
{
    private const string Injury = "Player Injury";
    private const string Experience = "User Experience";
    private const string Promotion = "Debug Promotion";

    /// <summary>
    /// Zero until it is set, so the reminder sent then is the one at index 0.
    /// </summary>
    public int debugFtueNotificationIndex;
    private int _debugPlayerInjuryTime = 300;
    public string DebugPromotionStoreId = "promotion_pack_1";
    private int _debugUserExperienceAmount = 50;

    /// <summary>
    /// The instance is made once and shared, so settings changed in one panel are still there when
    /// another panel is built.
    /// </summary>
    public static DebugOptions Current { get; } = new();

    /// <summary>
    /// Carries a member's name, which has to equal the Member of its entry in Options, since the
    /// panel finds both the label and the reader by it.
    /// </summary>
    public event Action<string>? PropertyChanged;

    /// <summary>Schedules the tutorial's return reminder of an index in some seconds; set by the tutorial driver.</summary>
    public static Action<int, int>? ScheduleFtueNotification { get; set; }

    /// <summary>The player that the player information panel shows, and a way to repaint it; set by that panel.</summary>
    public static Func<(Zelvo.Core.Api.Players.UserPlayer? Player, Action Repaint)?>? OpenPlayer { get; set; }

    /// <summary>Shows an offer in the offer view in preview mode; false when the scene has no offer view.</summary>
    public static Func<PormotionData, bool>? ShowPromotion { get; set; }

    /// <summary>Asks the side menu to open the areas the new experience reaches.</summary>
    public static Action? RefreshFeatureUnlocks { get; set; }

    /// <summary>
    /// The setter neither limits the index nor raises PropertyChanged; the panel shows a new value
    /// because its step buttons refresh every label themselves.
    /// </summary>
    public int DebugFtueNotificationIndex
    {
        get => debugFtueNotificationIndex;
        set => debugFtueNotificationIndex = value;
    }

    public int DebugPlayerInjury
    {
        get => _debugPlayerInjuryTime;
        set
        {
            // Out-of-range seconds move to the nearest limit: 30 becomes 60 and 5000 becomes 3600.
            // The entry in Options repeats these limits for its buttons, so change both together.
            _debugPlayerInjuryTime = Math.Clamp(value, 60, 3600);
            PropertyChanged?.Invoke(nameof(DebugPlayerInjury));
        }
    }

    public int DebugUserExperienceAmount
    {
        get => _debugUserExperienceAmount;
        set
        {
            _debugUserExperienceAmount = Math.Clamp(value, 1, 10000);
            PropertyChanged?.Invoke(nameof(DebugUserExperienceAmount));
        }
    }

    /// <summary>
    /// Reads the signed-in user each time and keeps no copy; without a user it is 0.
    /// </summary>
    public int CurrentUserExperience => InstanceManager.Instance?.me?.user_experience ?? 0;

    /// <summary>The panel's entries, in order.</summary>
    public IReadOnlyList<DeveloperOption> Options =>
    [
        new(nameof(ClearPlayerPrefs), "Zelvo / Cache", null, DeveloperOptionKind.Action, Run: ClearPlayerPrefs),
        new(nameof(DebugFtueNotificationIndex), "Zelvo / Notifications", "FTUE Notification Index", DeveloperOptionKind.Number,
            () => Text(DebugFtueNotificationIndex), v => DebugFtueNotificationIndex = Number(v)),
        new(nameof(SendFtueNotificationInFifteenSeconds), "Zelvo / Notifications", "Send FTUE Notification In 15 Seconds", DeveloperOptionKind.Action,
            Run: SendFtueNotificationInFifteenSeconds),
        new("DebugPlayerInjuryRequirement", "Zelvo / Player Injury", "Requirement", DeveloperOptionKind.ReadOnly, () => "Open Player Info panel first"),
        new(nameof(DebugPlayerInjury), "Zelvo / Player Injury", "Duration Seconds", DeveloperOptionKind.Number,
            () => Text(DebugPlayerInjury), v => DebugPlayerInjury = Number(v), Min: 60, Max: 3600, Step: 60),
        new(nameof(InjureCurrentPlayer), "Zelvo / Player Injury", "Injure Current Player", DeveloperOptionKind.Action, Run: InjureCurrentPlayer),
        new(nameof(DebugPromotionStoreId), "Zelvo / Promotions", null, DeveloperOptionKind.Text, () => DebugPromotionStoreId, v => DebugPromotionStoreId = v),
        new(nameof(ShowPromotionPreview), "Zelvo / Promotions", null, DeveloperOptionKind.Action, Run: ShowPromotionPreview),
        new(nameof(CurrentUserExperience), "Zelvo / User Experience", "Current Experience", DeveloperOptionKind.ReadOnly, () => Text(CurrentUserExperience)),
        new(nameof(DebugUserExperienceAmount), "Zelvo / User Experience", "Change Amount", DeveloperOptionKind.Number,
            () => Text(DebugUserExperienceAmount), v => DebugUserExperienceAmount = Number(v), Min: 1, Max: 10000, Step: 10),
        new(nameof(AddUserExperience), "Zelvo / User Experience", "Add Experience", DeveloperOptionKind.Action, Run: AddUserExperience),
        new(nameof(RemoveUserExperience), "Zelvo / User Experience", "Remove Experience", DeveloperOptionKind.Action, Run: RemoveUserExperience),
    ];

    /// <summary>
    /// The invariant culture keeps the digits and sign in the form that Number reads back, whatever
    /// the game's language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only digits with an optional leading sign are read. Text such as "1,000", an empty text or a
    /// number too large for int gives 0, which a limited setter then raises to its minimum.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void ClearPlayerPrefs()
    {
        Log.Info("[Debug] Clearing PlayerPrefs");
        var prefs = ClientCore.Engine.Preferences;
        prefs.DeleteAll();
        // Saving comes after the deletion, so that the emptied set is what gets saved.
        prefs.Save();
    }

    public void SendFtueNotificationInFifteenSeconds()
    {
        if (ScheduleFtueNotification == null)
        {
            Log.Warning("[Debug] TutorialManager is not initialized.");
            return;
        }

        // The index is handed on unchecked, so the hook has to cope with one that has no reminder.
        ScheduleFtueNotification(DebugFtueNotificationIndex, 15);
    }

    public void InjureCurrentPlayer() => SetPlayerInjuryTime(DebugPlayerInjury);

    /// <summary>
    /// The seconds go to the server as given; only the DebugPlayerInjury setter limits them.
    /// </summary>
    public void SetPlayerInjuryTime(int seconds)
    {
        // Stops both when no hook is set and when the hook answers null.
        if (OpenPlayer?.Invoke() is not { } open)
        {
            Log.Warning("[Debug Injury] Open a player info panel first.");
            return;
        }

        // The hook can also answer with a repaint action but no player, which needs its own check.
        if (open.Player is not { } player)
        {
            Log.Warning("[Debug Injury] Current player was not found.");
            return;
        }

        // The player and the repaint action are captured before sending, so the reply changes the
        // player that was open at the press, even if another is open by then.
        new DebugPlayerInjuryRequest(player.id, seconds).SendRequest().Done(reply =>
        {
            if (reply is not DebugPlayerInjuryResponse { Successful: true } injured)
            {
                Log.Warning("[Debug Injury] Server failed to injure player.");
                return;
            }

            // A successful reply counts only if it names the same player, has a positive injury
            // and starts before it ends. Equal start and end times are refused, and the player
            // then stays unchanged.
            if (injured.Data is { } data && data.id == player.id && data.injury > 0 && data.startinjurytime < data.endinjurytime)
            {
                player.injury = data.injury;
                player.startinjurytime = data.startinjurytime;
                player.endinjurytime = data.endinjurytime;
                // Repainting follows the three assignments, so the open panel draws the new
                // injury.
                open.Repaint();
                Dialog(Injury, "Player injured for " + seconds + " seconds.");
                Log.Info("[Debug Injury] Player injured on server.");
                return;
            }

            Log.Warning("[Debug Injury] Server returned invalid player injury data.");
            Dialog(Injury, "Server did not return the injured player. Check API access.");
        });
    }

    /// <summary>
    /// Fetches the offer by the typed store id; the runner then puts it in the shared state and
    /// shows it.
    /// </summary>
    public void ShowPromotionPreview() =>
        new DebugPromotionPreviewRequest(DebugPromotionStoreId).SendRequest().Done(reply =>
        {
            // A successful reply without a promotion does not match and ends in the failure dialog
            // too.
            if (reply is DebugPromotionPreviewResponse { Successful: true, data.promotion: { } promotion })
                PromotionDebugRunner.Show(promotion);
            else
                Dialog(Promotion, "Promotion preview failed.");
        });

    public void AddUserExperience() => ChangeUserExperience(Math.Abs(DebugUserExperienceAmount));

    /// <summary>
    /// The amount is kept positive, so the sign is set here: 50 asks the server for -50.
    /// </summary>
    public void RemoveUserExperience() => ChangeUserExperience(-Math.Abs(DebugUserExperienceAmount));

    /// <summary>
    /// A positive delta adds and a negative one removes. The local experience is not touched until
    /// the server answers, and it then takes the server's total instead of adding the delta itself.
    /// </summary>
    public void ChangeUserExperience(int delta)
    {
        if (InstanceManager.Instance?.me == null)
        {
            Dialog(Experience, "User is not logged in.");
            return;
        }

        new DebugUserExperienceRequest(delta).SendRequest().Done(reply =>
        {
            if (reply is not DebugUserExperienceResponse changed)
            {
                Dialog(Experience, "Failed to change experience.");
                return;
            }

            // A refusal shows the server's own message when there is one, and the general text
            // otherwise.
            if (!changed.Successful)
            {
                Dialog(Experience, string.IsNullOrEmpty(changed.message) ? "Failed to change experience." : changed.message);
                return;
            }

            if (changed.Data is not { } data)
            {
                Dialog(Experience, "Server response data is empty.");
                return;
            }

            // The user is looked up again because the state may have changed while the request was
            // under way; without a user only this assignment is skipped.
            if (InstanceManager.Instance?.me is { } me)
                me.user_experience = data.UserExperience;
            // Announced after the assignment, because the label reads CurrentUserExperience from
            // the user at once.
            PropertyChanged?.Invoke(nameof(CurrentUserExperience));
            RefreshFeatureUnlocks?.Invoke();
            // The wording follows the change the server applied, not the one requested; an applied
            // change of 0 reads "Added: 0".
            Dialog(Experience, (data.AppliedDelta < 0 ? "Removed" : "Added") + ": " + Math.Abs(data.AppliedDelta)
                + "\nPrevious Experience: " + data.PreviousExperience + "\nCurrent Experience: " + data.UserExperience);
        });
    }

    /// <summary>
    /// Shared with PromotionDebugRunner, so both report in the same kind of box.
    /// </summary>
    internal static void Dialog(string title, string text) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, null);
}
