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
        EndPosition = Node.LocalPosition;
        StartPosition = EndPosition + SlideOffset;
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

    public static string NameShirtFormatter(string name, string shirtNumber) => shirtNumber + ". " + name;

    protected float Step(float current, float target, float speed)
    {
        var step = speed * Engine.Time.Delta;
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

    public IEnumerator SlideIn()
    {
        Node.LocalPosition = StartPosition;
        _myPanel!.Alpha = FullAlpha;
        while (Vector3.DistanceSquared(Node.LocalPosition, EndPosition) >= 1e-10f)
        {
            Node.LocalPosition = Toward(Node.LocalPosition, EndPosition);
            yield return null;
        }
    }

    public IEnumerator SlideInAndOut()
    {
        yield return SlideInRoutine();
        yield return new WaitSeconds(StayTime);
        StartRoutine(SlideOut());
    }

    private Routine SlideInRoutine() => StartRoutine(SlideIn());

    public IEnumerator SlideOut()
    {
        Node.LocalPosition = EndPosition;
        while (Vector3.DistanceSquared(Node.LocalPosition, StartPosition) >= 1e-10f)
        {
            Node.LocalPosition = Toward(Node.LocalPosition, StartPosition);
            yield return null;
        }

        Node.SetActive(false);
    }

    private Vector3 Toward(Vector3 from, Vector3 to)
    {
        var step = SlideSpeed * Engine.Time.Delta;
        var gap = to - from;
        return gap.Length() <= step ? to : from + (Vector3.Normalize(gap) * step);
    }
}
