namespace Zelvo.LocalServer.World;

/// <summary>Day arithmetic in server time (UTC days).</summary>
public static class Days
{
    public const int Seconds = 86400;

    public static int StartOf(int unix) => unix - (((unix % Seconds) + Seconds) % Seconds);
}
