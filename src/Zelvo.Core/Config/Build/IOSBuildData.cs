namespace Zelvo.Core.Config.Build;

/// <summary>How a phone build of one store was described; the build tool fills it.</summary>
public class IOSBuildData
{
    public enum MarketName
    {
        SELFPUBLISH = 0,
        APPSTORE = 1,
        SIBAPP = 2,
    }

    public MarketName marketName;
    public string? bundleVersion;
    public string? bundleVersionCode;
}
