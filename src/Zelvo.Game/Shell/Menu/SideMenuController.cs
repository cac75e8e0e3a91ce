/*
 * Refreshes the side menu's badges and shows or hides its seven gated entries by the signed-in
 * user's tutorial step and experience. Start subscribes to the login event, waits for a user and
 * wires the entries' toggles, so the item fields must be filled before it runs. Sign-in runs the
 * tutorial check, then marks the entries that are not to glow, then refreshes; a toggle switched
 * on marks its own entry and refreshes again. Dismissed glows live in the preferences under
 * per-user keys, mirrored by a set of nodes for the current user.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Keeps the side menu up to date: its four badges, which gated entries the manager's progress has opened, and a glow
/// on each newly opened entry until it is clicked once. Dismissed glows are stored per user, so they stay dismissed.
/// </summary>
public sealed class SideMenuController : Component
{
    public const string HighlightClickedKeyPrefix = "SideMenuFeatureHighlightClicked";
    public const string HighlightStateInitializedKeyPrefix = "SideMenuFeatureHighlightStateInitializedV5";
    public const string GlowLog = "[OuterGlow] Highlight requested for '{0}'. Highlighter count: {1}";

    private static SideMenuController? instance;

    public Label? countFriendlyMatchLable;
    public Label? countMessageLable;
    public Label? remainingTraining;
    public Label? SponsorAlert;
    public Node? matchMenuItem;
    public Node? staffMenuItem;
    public Node? buildingsMenuItem;
    public Node? transferMenuItem;
    public Node? calendarMenuItem;
    public Node? accountingMenuItem;
    public Node? rankingMenuItem;
    public bool milestoneCheckedOnLogin;
    public bool menuItemClickCallbacksRegistered;
    public readonly HashSet<Node> clickedHighlightedMenuItems = [];

    private InstanceManager? subscribed;
    private TutorialData? checkedRecord;
    private long clickedFor;

    public static SideMenuController? Instance => instance != null && instance.IsAlive ? instance : null;

    /// <summary>The tutorial driver, once there is one.</summary>
    public static IMilestoneTutorial? Tutorial { get; set; }

    private Node?[] Items =>
    [
        matchMenuItem, staffMenuItem, buildingsMenuItem, transferMenuItem, calendarMenuItem, accountingMenuItem,
        rankingMenuItem,
    ];

    /// <summary>
    /// Is 0 while nobody is signed in, so a key built then belongs to user 0.
    /// </summary>
    private long UserId => InstanceManager.Instance?.me?.id ?? 0;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Keeps the manager it subscribed to, so that OnDestroyed detaches from that same one even
        // if Instance has changed since.
        subscribed = InstanceManager.Instance;
        if (subscribed != null)
            subscribed.LoginComplete += OnLoginComplete;
        // Covers a user who was present before the subscription, when the event may already have
        // passed.
        StartRoutine(WaitForUser());
        RegisterClickCallbacks();
        RefreshFeatureUnlocks();
    }

    protected override void OnShown() => RefreshFeatureUnlocks();

    protected override void OnDestroyed()
    {
        if (subscribed != null)
            subscribed.LoginComplete -= OnLoginComplete;
        // Clears the static only while it still points here, so a newer menu that took over in
        // Awake stays reachable.
        if (instance == this)
            instance = null;
    }

    /// <summary>Refreshes the badges, then the unlocks.</summary>
    public void OnClick()
    {
        var state = InstanceManager.Instance;
        SetBadge(countMessageLable, state?.messageCount ?? 0);
        SetBadge(countFriendlyMatchLable, state?.firendlyMatchRequestCount ?? 0);
        SetBadge(remainingTraining, state?.trainTimeData?.remainTotalTrainTime ?? 0);
        if (SponsorAlert != null)
        {
            // Without a state the alert stays hidden, as a missing sponsor can't be told from
            // missing data.
            var alert = state != null && !SponsorCheck.HasValidSponsor(state.mySponsors, state.now);
            SponsorAlert.Text = "!";
            SponsorAlert.Node.Parent?.SetActive(alert);
        }

        RefreshFeatureUnlocks();
    }

    public void RefreshFeatureUnlocks()
    {
        MarkOnFirstLogin();
        var me = InstanceManager.Instance?.me;
        // Without a user both values count as 0, so the entries are gated as for a manager with no
        // progress.
        var step = me?.tutorial_step ?? 0;
        var experience = me?.user_experience ?? 0;
        foreach (var item in Items)
        {
            if (item == null)
                continue;
            var open = FeatureUnlocks.IsOpen(item.Name, step, experience);
            var resolvers = Resolvers(item);
            if (!open)
            {
                foreach (var resolver in resolvers)
                    SetGlow(resolver, false);
                item.SetActive(false);
                continue;
            }

            // An entry glows only if some resolver is both undismissed and has a highlighter to
            // light. With resolver A dismissed and B not, wanted is true but the check below
            // lights B alone.
            var wanted = resolvers.Any(r => !IsMarkedClicked(r.Node) && r.BackgroundObjects.Any(h => h != null));
            item.SetActive(true);
            foreach (var resolver in resolvers)
                SetGlow(resolver, wanted && !IsMarkedClicked(resolver.Node));
        }
    }

    /// <summary>True when the glow of this entry's resolver was dismissed for the signed-in user.</summary>
    public bool IsMarkedClicked(Node resolverNode)
    {
        // Must run before the set is read: if user 7 dismissed Match and user 9 signs in, the node
        // is still in the set and would count as dismissed for user 9 too.
        ForgetOtherUser();
        return clickedHighlightedMenuItems.Contains(resolverNode) || Engine.Preferences.GetInt(ClickedKey(resolverNode)) == 1;
    }

    /// <summary>The clicked set mirrors one user's stored keys; another user signing in starts from his own.</summary>
    private void ForgetOtherUser()
    {
        if (clickedFor == UserId)
            return;
        clickedHighlightedMenuItems.Clear();
        clickedFor = UserId;
    }

    public string ClickedKey(Node resolverNode) => ClickedKey(UserId, resolverNode.Name);

    /// <summary>
    /// User 42 and node "Match" give "SideMenuFeatureHighlightClicked_42_Match". The node's name is
    /// part of the key, so renaming an entry makes its dismissed glow return.
    /// </summary>
    public static string ClickedKey(long userId, string name) =>
        HighlightClickedKeyPrefix + "_" + userId.ToString(CultureInfo.InvariantCulture) + "_" + name;

    public static string InitializedKey(long userId) =>
        HighlightStateInitializedKeyPrefix + "_" + userId.ToString(CultureInfo.InvariantCulture);

    private IEnumerator WaitForUser()
    {
        while (InstanceManager.Instance?.me == null)
            yield return null;
        OnLoginComplete();
    }

    private void OnLoginComplete()
    {
        // Comes first because MarkOnFirstLogin does nothing until the milestone flag is set, and
        // then reads the step as it stands after the tutorial's attempt to advance.
        MilestoneCheck();
        MarkOnFirstLogin();
        // A menu that stays open is never clicked, so its badges are filled at sign-in as well.
        OnClick();
    }

    /// <summary>
    /// Once per sign-in: the first reply that carries the user is the sign-in's own, which comes before the tutorial
    /// has read its record, so the check waits for the record the sign-in read and counts as done only then.
    /// </summary>
    private void MilestoneCheck()
    {
        if (Tutorial?.Record is not { } record)
            return;
        // A different record means a new sign-in, so the check is due again; the same record
        // leaves the flag alone, and repeated login events do not advance the tutorial twice.
        if (record != checkedRecord)
            milestoneCheckedOnLogin = false;
        if (milestoneCheckedOnLogin)
            return;
        checkedRecord = record;
        Tutorial.TryAdvanceMilestoneTutorial();
        milestoneCheckedOnLogin = true;
    }

    private void MarkOnFirstLogin()
    {
        var me = InstanceManager.Instance?.me;
        if (!milestoneCheckedOnLogin || me == null)
            return;
        var prefs = Engine.Preferences;
        var initialized = InitializedKey(me.id);
        // The stored key limits this to one run per user on these preferences; entries that open
        // later are left unmarked and so can glow.
        if (prefs.HasKey(initialized))
            return;
        foreach (var name in FeatureUnlocks.MarkedOnFirstLogin(me.tutorial_step))
        {
            if (Items.FirstOrDefault(i => i?.Name == name) is not { } item)
                continue;
            foreach (var resolver in Resolvers(item))
                Mark(resolver.Node);
        }

        // Written after the marks and saved together with them, and written even when no entry
        // matched, so the marking is not tried again.
        prefs.SetInt(initialized, 1);
        prefs.Save();
    }

    private void Mark(Node resolverNode)
    {
        ForgetOtherUser();
        clickedHighlightedMenuItems.Add(resolverNode);
        Engine.Preferences.SetInt(ClickedKey(resolverNode), 1);
    }

    private void RegisterClickCallbacks()
    {
        // Keeps a second call from wiring the toggles again, which would run the handler twice per
        // click.
        if (menuItemClickCallbacksRegistered)
            return;
        menuItemClickCallbacksRegistered = true;
        foreach (var item in Items)
        {
            if (item == null)
                continue;
            foreach (var resolver in Resolvers(item))
            {
                if (resolver.Node.Get<Toggle>() is not { } toggle)
                    continue;
                var target = resolver;
                toggle.OnValueChanged.Wire(on =>
                {
                    if (!on)
                        return;
                    // The user is looked up at the time of the click, not when the toggle was
                    // wired, so the mark goes to whoever is signed in now.
                    Mark(target.Node);
                    Engine.Preferences.Save();
                    SetGlow(target, false);
                    RefreshFeatureUnlocks();
                });
            }
        }
    }

    private void SetGlow(PanelReferenceResolver resolver, bool on)
    {
        var highlighters = resolver.BackgroundObjects;
        if (on)
            Engine.Log.Info("SideMenu", string.Format(CultureInfo.InvariantCulture, GlowLog, resolver.Node.Name, highlighters.Length));
        foreach (var highlighter in highlighters)
            highlighter?.SetHighlighted(on);
    }

    /// <summary>
    /// Includes the item itself, which is where the layout puts the resolver; an item without one
    /// gives an empty list and opens without a glow.
    /// </summary>
    private static List<PanelReferenceResolver> Resolvers(Node item) =>
        item.SelfAndDescendants().Select(n => n.Get<PanelReferenceResolver>()).OfType<PanelReferenceResolver>().ToList();

    private static void SetBadge(Label? label, int count)
    {
        if (label == null)
            return;
        label.Text = count.ToString(CultureInfo.InvariantCulture);
        // The label sits inside the badge, so its parent is what gets hidden: 3 shows a badge
        // reading "3", while 0 hides it.
        label.Node.Parent?.SetActive(count > 0);
    }
}
