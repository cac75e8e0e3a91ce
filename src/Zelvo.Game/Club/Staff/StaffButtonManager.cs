/*
 * Keeps the staff page in one of two states: cards shown with Open null, or one kind's list shown
 * with Open set to it. OnClick enters a list and starts CenterEmployed on it; Exit stops that
 * search, resets the scrolling and returns to the cards. The lists in Contents take turns as the
 * content of a single ScrollView.
 */
using System.Numerics;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// Switches the staff page between the six cards and one kind's level list, and has the list glide to the hired row.
/// </summary>
public sealed class StaffButtonManager : Component
{
    public Node? StaffButtonsPanel;
    public Node? StaffScrollView;
    public Node? StaffInfor;
    public ScrollView? Scroll;
    public CenterEmployed? Centring;
    public readonly Dictionary<UserStaff.StaffType, Node> Contents = [];

    public UserStaff.StaffType? Open { get; private set; }

    /// <summary>Raised with the kind whose list opens, for the page's heading and description.</summary>
    public event Action<UserStaff.StaffType>? Opened;

    protected override void Start()
    {
        // With Open null no kind matches and each list is hidden; a list opened before Start stays
        // visible.
        foreach (var (kind, content) in Contents)
            content.SetActive(kind == Open);
    }

    public void OnClick(UserStaff.StaffType kind)
    {
        StaffButtonsPanel?.SetActive(false);
        StaffScrollView?.SetActive(true);
        StaffInfor?.SetActive(true);
        foreach (var other in Contents.Values)
            other.SetActive(false);
        Open = kind;
        // Raised after Open is set, so handlers can read it, and also for a kind that has no list
        // in Contents.
        Opened?.Invoke(kind);
        if (!Contents.TryGetValue(kind, out var content))
            return;
        content.SetActive(true);
        if (Scroll != null)
            Scroll.Content = content;
        Centring?.CenterOn(content);
    }

    public void Exit()
    {
        // Stopped first, since a running glide would go on writing the scroll position after the
        // reset below.
        Centring?.Stop();
        if (Scroll != null)
        {
            Scroll.Stop();
            Scroll.NormalizedPosition = new Vector2(0, 1);
        }

        foreach (var content in Contents.Values)
        {
            content.AnchoredPosition = Vector2.Zero;
            content.SetActive(false);
        }

        Open = null;
        LoadingController.bag.Remove(OpenStaffOnClick.BagKey);
        StaffButtonsPanel?.SetActive(true);
        StaffScrollView?.SetActive(false);
        StaffInfor?.SetActive(false);
    }
}
