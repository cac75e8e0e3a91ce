/*
 * Groups match timing values into three optional parts. Each part is null in a new Essential, so a
 * reader must check it first, while the numbers inside a new part start at 0.
 */
namespace Zelvo.Core.Api.Startup;

/// <summary>Match timing values; nothing fills or reads them yet.</summary>
public class Essential
{
    public KeyFramesData? KeyFrames;
    public TimeStampsData? TimeStamps;
    public SyncValuesData? SyncValues;
}

public class KeyFramesData
{
    public int firsthalf;
    public int halfwait;
    public int secondhalf;
    public int extratime;
    public int firsthalfkotime;
    public int secondhalfkotime;
    public int startofkopenaltytime;
}

public class TimeStampsData
{
    public int normalgametime;
    public int deltatime;
}

public class SyncValuesData
{
    public float ballsmooth;
    public float playersmooth;
}
