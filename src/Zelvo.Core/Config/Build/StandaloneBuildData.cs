namespace Zelvo.Core.Config.Build;

/// <summary>How a desktop build was described.</summary>
public class StandaloneBuildData
{
    public string? bundleVersion;
    public bool HeadLessServer;
}
