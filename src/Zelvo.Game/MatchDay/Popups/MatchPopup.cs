/*
 * Fades and slides a panel for the popups built on it. A subclass calls OnShowRecived, which
 * prepares and activates the node and stops older routines, then starts one transition as a
 * routine. The transition moves alpha or position one step a frame until it lands on its target;
 * FadeOut and SlideOut then switch the node off. Leave stops a running transition and starts the
 * way out early. The transitions share the panel's alpha and the node's position, so two at once
 * would pull against each other.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>
/// A popup over the pitch that fades or slides in and out. Showing it again while it runs starts it over; each
/// popup is one object, there is no queue.
/// </summary>
public abstract class MatchPopup : Component
{
    public float FadeSpeed = 3;
    public float StayTime = 2.5f;
    public float FullAlpha = 1;
    public float NoneAlpha;
    /// <summary>
    /// The start of a slide lies this far from the layout's place. SlideSpeed is derived from the
    /// same 40 units, so a longer offset takes longer unless the speed is changed with it. Z must
    /// stay 0, because Place drops it and the slide loops compare all three axes.
    /// </summary>
    public Vector3 SlideOffset = new(0, 40, 0);

    /// <summary>Local units a second; the popup slides its offset in 0.3 seconds.</summary>
    public float SlideSpeed = 40 / 0.3f;
    public Vector3 EndPosition;
    public Vector3 StartPosition;
    protected Group? _myPanel;
    public bool isInit;

    public Group? Panel => _myPanel;

    protected override void Start() => Initilize();

    public void Initilize()
    {
        if (isInit)
            return;
        _myPanel = Node.Get<Group>() ?? Node.Require<Group>();
        // The layout's place: popups are pinned, so their anchored position is known from the start.
        EndPosition = new Vector3(Node.AnchoredPosition, 0);
        StartPosition = EndPosition + SlideOffset;
        // Happens only on the first call. OnShowRecived activates the node after this, and a later
        // Start finds isInit set, so it does not hide a popup that is already showing.
        Node.SetActive(false);
        isInit = true;
    }

    public void OnShowRecived()
    {
        Initilize();
        Node.SetActive(true);
        StopAllRoutines();
    }

    public void OnHideRecived() => StopAllRoutines();

    /// <summary>Stops what runs and leaves by the given transition; a popup already gone stays so.</summary>
    protected void Leave(Func<IEnumerator> transition)
    {
        if (!Node.ActiveInHierarchy)
            return;
        StopAllRoutines();
        StartRoutine(transition());
    }

    public static string NameShirtFormatter(string name, string shirtNumber) => shirtNumber + ". " + name;

    protected float Step(float current, float target, float speed)
    {
        var step = speed * Engine.Time.Delta;
        // Lands exactly on the target instead of passing it, which is what ends the fade loops. At
        // speed 3 and a frame of 0.02 s the step is 0.06, so 0.5 becomes 0.56 while 0.97 becomes
        // 1.
        return MathF.Abs(target - current) <= step ? target : current + (MathF.Sign(target - current) * step);
    }

    public IEnumerator FadeIn()
    {
        while (_myPanel!.Alpha < FullAlpha)
        {
            _myPanel.Alpha = Step(_myPanel.Alpha, FullAlpha, FadeSpeed);
            yield return null;
        }
    }

    public IEnumerator FadeOut()
    {
        while (_myPanel!.Alpha > NoneAlpha)
        {
            _myPanel.Alpha = Step(_myPanel.Alpha, NoneAlpha, FadeSpeed);
            yield return null;
        }

        Node.SetActive(false);
    }

    public IEnumerator FadeInAndOut()
    {
        while (_myPanel!.Alpha < 1)
        {
            _myPanel.Alpha = Step(_myPanel.Alpha, 1, FadeSpeed);
            yield return null;
        }

        yield return new WaitSeconds(StayTime);
        StartRoutine(FadeOut());
    }

    private Vector3 Place
    {
        get => new(Node.AnchoredPosition, 0);
        set => Node.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    public IEnumerator SlideIn()
    {
        Place = StartPosition;
        _myPanel!.Alpha = FullAlpha;
        while (Vector3.DistanceSquared(Place, EndPosition) >= 1e-10f)
        {
            Place = Toward(Place, EndPosition);
            yield return null;
        }
    }

    public IEnumerator SlideInAndOut()
    {
        var slide = SlideIn();
        // Runs the slide inside this routine, frame by frame, so the stay is counted only from the
        // moment the popup has arrived.
        while (slide.MoveNext())
            yield return slide.Current;
        yield return new WaitSeconds(StayTime);
        StartRoutine(SlideOut());
    }

    public IEnumerator SlideOut()
    {
        Place = EndPosition;
        while (Vector3.DistanceSquared(Place, StartPosition) >= 1e-10f)
        {
            Place = Toward(Place, StartPosition);
            yield return null;
        }

        Node.SetActive(false);
    }

    private Vector3 Toward(Vector3 from, Vector3 to)
    {
        var step = SlideSpeed * Engine.Time.Delta;
        var gap = to - from;
        // The length is tested before Normalize, so a gap of zero returns the target and is not
        // divided by its own length.
        return gap.Length() <= step ? to : from + (Vector3.Normalize(gap) * step);
    }
}
