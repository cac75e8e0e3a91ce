using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>
/// Keeps the screen awake while the player touches it, and gives sleep back to the system after a minute without
/// touches. Idle detection starts only with <see cref="initial"/>, once the home screen has its data.
/// </summary>
public sealed class ScreenSleepTimeoutController : Component
{
    public int lastTouchTime;
    public int sleepTimeOut = 60;
    public bool init;

    private static int Now => InstanceManager.Instance?.now ?? ServerTimeHelper.ServerTimeStamp;

    protected override void Start()
    {
        init = false;
        lastTouchTime = Now;
        Engine.Host.ScreenSleep.KeepAwake = true;
    }

    public void initial()
    {
        lastTouchTime = Now;
        Engine.Host.ScreenSleep.KeepAwake = true;
        init = true;
    }

    protected override void Update()
    {
        if (!init)
            return;
        if (Engine.Pointer.TouchCount > 0 || Engine.Pointer.IsPressed)
        {
            lastTouchTime = Now;
            Engine.Host.ScreenSleep.KeepAwake = true;
        }
        else if (Now - lastTouchTime > sleepTimeOut)
        {
            Engine.Host.ScreenSleep.KeepAwake = false;
        }
    }
}
