using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>
/// One spectator of a stand: sits, stands up for its group's turn in a crowd wave, and cheers (dips and rises again)
/// while the ball is near the goal its stand faces. Positions are in scene units with y pointing up.
/// </summary>
public sealed class SpectatorAnimation : Component
{
    public const float StandUpHeight = 6;
    public const float SitDownDepth = 2;
    public const float CheerDepth = 4;
    public const float StandUpRate = 10;
    public const float CheerRate = 6;
    public const float MaxWait = 0.5f;

    public int HomeWaveGroup = -1;
    public int AwayWaveGroup = -1;
    public float waitFrame;
    public bool wait;
    public float moveUpFrame;
    public float moveDownFrame;
    public bool playEncouragement;
    public bool playUp;
    public bool playDown;
    public bool PlayToInit;
    public Vector3 initPosition;
    public Vector3 curPosition;
    public float speed;

    /// <summary>The stadium whose stand this figure sits in; it counts the figures that have stood up.</summary>
    public StadiumController? Stadium;

    private Vector3 from;
    private float initFrame;
    private float cheerFrame;
    private bool cheerRising;

    public bool IsHome => HomeWaveGroup >= 0;

    public int WaveGroup => IsHome ? HomeWaveGroup : AwayWaveGroup;

    private bool Visible => Node.ActiveInHierarchy;

    /// <summary>Remembers the place the layout gave as the figure's rest position.</summary>
    public void Register(StadiumController stadium)
    {
        Stadium = stadium;
        initPosition = curPosition = new Vector3(Node.AnchoredPosition.X, Node.AnchoredPosition.Y, 0);
    }

    protected override void Start() => SetDown(10, false);

    protected override void Update()
    {
        var dt = Engine.Time.Delta;
        if (wait)
        {
            waitFrame -= dt;
            if (waitFrame < 0)
                wait = false;
            return;
        }

        if (playEncouragement)
            Cheer(dt);
        if (playUp)
            StandUp(dt);
        if (playDown)
            SitDown(dt);
        if (PlayToInit)
            BackToRest(dt);
    }

    /// <summary>Stands up for the wave; a hidden figure counts as up at once.</summary>
    public void SetUp()
    {
        if (!Visible)
        {
            Stadium?.CountUp(IsHome);
            return;
        }

        StopAll();
        from = curPosition;
        moveUpFrame = 0;
        playUp = true;
    }

    /// <summary>Sits down at a speed in progress per second; the flag is kept for callers and does not change the wait.</summary>
    public void SetDown(float speed, bool wait)
    {
        if (!Visible)
            return;
        StopAll();
        if (this.wait)
            waitFrame = RandomWait();
        this.speed = speed;
        from = curPosition;
        moveDownFrame = 0;
        playDown = true;
    }

    /// <summary>After a short random wait, back to the rest position and then cheering.</summary>
    public void SetToInit()
    {
        if (!Visible)
            return;
        StopAll();
        Wait();
        from = curPosition;
        initFrame = 0;
        PlayToInit = true;
    }

    public void SetEncouragement()
    {
        if (!Visible)
            return;
        playEncouragement = true;
        cheerFrame = 0;
        cheerRising = false;
        from = curPosition;
        Wait();
    }

    private void StandUp(float dt)
    {
        moveUpFrame += dt * StandUpRate;
        Place(Vector3.Lerp(from, initPosition + new Vector3(0, StandUpHeight, 0), Math.Min(moveUpFrame, 1)));
        if (moveUpFrame < 1)
            return;
        playUp = false;
        Stadium?.CountUp(IsHome);
    }

    private void SitDown(float dt)
    {
        moveDownFrame += dt * speed;
        Place(Vector3.Lerp(from, initPosition - new Vector3(0, SitDownDepth, 0), Math.Min(moveDownFrame, 1)));
        if (moveDownFrame >= 1)
            playDown = false;
    }

    private void BackToRest(float dt)
    {
        initFrame += dt * CheerRate;
        Place(Vector3.Lerp(from, initPosition, Math.Min(initFrame, 1)));
        if (initFrame < 1)
            return;
        PlayToInit = false;
        SetEncouragement();
    }

    private void Cheer(float dt)
    {
        cheerFrame += dt * CheerRate;
        var low = initPosition - new Vector3(0, CheerDepth, 0);
        Place(cheerRising ? Vector3.Lerp(low, initPosition, Math.Min(cheerFrame, 1)) : Vector3.Lerp(from, low, Math.Min(cheerFrame, 1)));
        if (cheerFrame < 1)
            return;
        if (!cheerRising)
        {
            cheerRising = true;
            cheerFrame = 0;
            return;
        }

        // Round again, after another short wait.
        SetEncouragement();
    }

    /// <summary>Standing up and sitting down stop the cheer; every movement replaces the one before.</summary>
    private void StopAll() => playUp = playDown = PlayToInit = playEncouragement = false;

    private void Wait()
    {
        wait = true;
        waitFrame = RandomWait();
    }

    private float RandomWait() => (float)((Stadium?.Random ?? Random.Shared).NextDouble() * MaxWait);

    private void Place(Vector3 position)
    {
        curPosition = position;
        Node.AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
