using Zelvo.Core.State;

namespace Zelvo.Core.Sound;

/// <summary>One short buzz when the player has vibration on.</summary>
public static class VibrationManager
{
    private const int Milliseconds = 400;

    public static bool Vibration { get; set; }

    public static void Vibrate()
    {
        if (Vibration && ClientCore.IsStarted)
            ClientCore.Engine.Host.Vibration.Vibrate(Milliseconds);
    }
}
