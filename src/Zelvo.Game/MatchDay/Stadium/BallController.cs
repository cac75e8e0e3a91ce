using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>
/// The ball of the stadium: it rolls to where the report puts it (450 report units are 263 scene units), rouses the
/// stand whose goal it nears, and after a goal bounces twice while the ground rocks. Positions are in scene units
/// with y pointing up; the home stand stands behind the goal on the right.
/// </summary>
public sealed class BallController : Component
{
    public const float HalfPitch = 263;
    public const float ReportHalfPitch = 450;
    public const float RestHeight = -5;
    public const float NearGoal = 176;
    public const float LeftGoal = 160;

    public StadiumController? stad;
    public Node? Ground;
    public bool playMoveAnim = true;
    public float moveFrame = 1;
    public bool inHomeArea;
    public bool outHomeArea = true;
    public bool inAwayArea;
    public bool outAwayArea = true;
    public bool goalAnim;
    public bool playGoalAnim;
    public float goalFrameUp;
    public float goalFrameDown;
    public Action? endGoalAnim;
    public int ballUpCount;
    public bool playGroundAnim;
    public float groundFrame;
    public float fromRot;
    public float toRot;
    public float GroundTurnCount;
    public float speed = 2;
    public Vector3 fromPos;
    public Vector3 toPos;
    public int dir;

    private static readonly float[] GroundTurns = [15, -8, 0];
    private static readonly (float Height, float Speed)[] Bounces = [(120, 2), (50, 4)];

    public Vector3 Position { get; private set; } = new(0, RestHeight, 0);

    /// <summary>Scene x of a report position, where -450 is the left goal line and +450 the right one.</summary>
    public static float SceneX(float reportX) => reportX * HalfPitch / ReportHalfPitch;

    /// <summary>Moves the ball by (or, repositioning, to -263 plus) incX report units; animated, it rolls there.</summary>
    public void MoveBall(float incX, float speed, bool reposition, bool animation)
    {
        fromPos = Position;
        var x = (reposition ? -HalfPitch : Position.X) + SceneX(incX);
        toPos = new Vector3(x, RestHeight, 0);
        dir = toPos.X >= fromPos.X ? -1 : 1;
        if (!animation)
        {
            Place(toPos);
            moveFrame = 1;
            ReactStands();
            return;
        }

        this.speed = speed;
        moveFrame = 0;
        playMoveAnim = true;
    }

    /// <summary>After the roll now running, the ball bounces twice and then calls back.</summary>
    public void AfterGoalAnimation(Action? callback)
    {
        endGoalAnim = callback;
        goalAnim = true;
    }

    protected override void Update()
    {
        var dt = Engine.Time.Delta;
        if (playMoveAnim)
            Roll(dt);
        if (playGoalAnim)
            Bounce(dt);
        if (playGroundAnim)
            Rock(dt);
    }

    private void Roll(float dt)
    {
        moveFrame += dt * speed;
        var before = Position.X;
        Place(Vector3.Lerp(fromPos, toPos, Math.Clamp(moveFrame, 0, 1)));
        Turn(MathF.Abs(Position.X - before) * 360 / 144);
        ReactStands();
        if (moveFrame < 1 || !goalAnim)
            return;
        goalAnim = false;
        playMoveAnim = false;
        playGoalAnim = true;
        ballUpCount = 0;
        goalFrameUp = goalFrameDown = 0;
        fromPos = Position;
        dir = -1;
    }

    private void Bounce(float dt)
    {
        var (height, rate) = Bounces[Math.Min(ballUpCount, Bounces.Length - 1)];
        var top = fromPos + new Vector3(0, height, 0);
        if (goalFrameUp < 1)
        {
            goalFrameUp += dt * rate;
            Place(Vector3.Lerp(fromPos, top, Math.Min(goalFrameUp, 1)));
        }
        else
        {
            goalFrameDown += dt * rate;
            Place(Vector3.Lerp(top, fromPos, Math.Min(goalFrameDown, 1)));
        }

        Turn(10);
        if (goalFrameDown < 1)
            return;
        ballUpCount++;
        goalFrameUp = goalFrameDown = 0;
        if (ballUpCount == 1)
        {
            playGroundAnim = true;
            GroundTurnCount = 0;
            groundFrame = 0;
            fromRot = Ground?.LocalEuler.Z ?? 0;
            toRot = GroundTurns[0];
            return;
        }

        playGoalAnim = false;
        ballUpCount = 0;
        var done = endGoalAnim;
        endGoalAnim = null;
        done?.Invoke();
    }

    private void Rock(float dt)
    {
        groundFrame += dt * 4;
        var angle = fromRot + ((toRot - fromRot) * Math.Min(groundFrame, 1));
        if (Ground != null)
            Ground.LocalEuler = new Vector3(0, 0, angle);
        if (groundFrame < 1)
            return;
        GroundTurnCount++;
        if (GroundTurnCount >= GroundTurns.Length)
        {
            playGroundAnim = false;
            return;
        }

        groundFrame = 0;
        fromRot = toRot;
        toRot = GroundTurns[(int)GroundTurnCount];
    }

    /// <summary>A stand rises once as the ball comes within its goal's reach and sits once as it leaves.</summary>
    private void ReactStands()
    {
        if (stad == null)
            return;
        var x = Position.X;
        if (!inAwayArea && x <= -NearGoal)
        {
            (inAwayArea, outAwayArea) = (true, false);
            stad.Rouse(false);
        }
        else if (!outAwayArea && x > -LeftGoal)
        {
            (inAwayArea, outAwayArea) = (false, true);
            stad.Calm(false);
        }

        if (!inHomeArea && x >= NearGoal)
        {
            (inHomeArea, outHomeArea) = (true, false);
            stad.Rouse(true);
        }
        else if (!outHomeArea && x < LeftGoal)
        {
            (inHomeArea, outHomeArea) = (false, true);
            stad.Calm(true);
        }
    }

    private void Turn(float degrees)
    {
        var e = Node.LocalEuler;
        Node.LocalEuler = new Vector3(e.X, e.Y, e.Z + (dir * degrees));
    }

    private void Place(Vector3 position)
    {
        Position = position;
        Node.AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
