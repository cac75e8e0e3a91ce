using System.Collections;
using System.Numerics;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// Switches the staff page between the six cards and one kind's level list, and glides the list to the hired row.
/// </summary>
public sealed class StaffButtonManager : Component
{
    /// <summary>How many frames the glide waits for the hired row to be laid out before it gives up and shows the top.</summary>
    public const int SearchFrames = 20;

    public Node? StaffButtonsPanel;
    public Node? StaffScrollView;
    public Node? StaffInfor;
    public ScrollView? Scroll;
    public readonly Dictionary<UserStaff.StaffType, Node> Contents = [];
    public float scrollDuration = ScrollCentering.Duration;

    private Routine? searching;
    private Routine? gliding;

    public UserStaff.StaffType? Open { get; private set; }

    /// <summary>Raised with the kind whose list opens, for the page's heading and description.</summary>
    public event Action<UserStaff.StaffType>? Opened;

    protected override void Start()
    {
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
        Opened?.Invoke(kind);
        if (!Contents.TryGetValue(kind, out var content))
            return;
        content.SetActive(true);
        if (Scroll != null)
            Scroll.Content = content;
        StopRoutine(searching);
        searching = StartRoutine(ScrollToHired(content));
    }

    public void Exit()
    {
        StopRoutine(searching);
        StopRoutine(gliding);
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

    private IEnumerator ScrollToHired(Node content)
    {
        yield return null;
        for (var look = 0; look < SearchFrames; look++)
        {
            Scene.Layouts.RebuildNow(content);
            var hired = content.SelfAndDescendants().Select(n => n.Get<StaffRowTable>())
                .FirstOrDefault(r => r != null && r.CurrentStaffID > 0 && r.CurrentStaffID == r.id);
            if (hired != null)
            {
                ScrollTo(content, hired.Node);
                yield break;
            }

            yield return null;
        }

        if (Scroll != null)
            Scroll.VerticalNormalizedPosition = 1;
    }

    private void ScrollTo(Node content, Node row)
    {
        if (Scroll == null)
            return;
        var view = Scroll.Viewport.WorldRect;
        var box = content.WorldRect;
        var target = ScrollCentering.CentreOn(box.YMax - row.WorldRect.Center.Y, box.Height, view.Height);
        StopRoutine(gliding);
        gliding = StartRoutine(Glide(target));
    }

    private IEnumerator Glide(float target)
    {
        var scroll = Scroll!;
        scroll.Stop();
        var start = scroll.VerticalNormalizedPosition;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= scrollDuration)
            {
                scroll.VerticalNormalizedPosition = target;
                scroll.Stop();
                yield break;
            }

            elapsed += Engine.Time.UnscaledDelta;
            scroll.VerticalNormalizedPosition = ScrollCentering.At(start, target, elapsed);
            yield return null;
        }
    }
}
