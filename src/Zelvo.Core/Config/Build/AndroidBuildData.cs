namespace Zelvo.Core.Config.Build;

/// <summary>How a handset build of one store was described and signed; the build tool fills it.</summary>
public class AndroidBuildData
{
    public enum MarketName
    {
        SELFPUBLISH = 0,
        CAFEBAZAAR = 1,
        GOOGLEPLAY = 2,
        MYKET = 3,
    }

    public enum BuildFormat
    {
        APK = 0,
        AppBundle = 1,
        ExpansionFile = 2,
    }

    public MarketName marketName;
    public string? bundleVersion;
    public int bundleVersionCode;
    public string? KeyStoreFile;
    public string? KeyStorePass;
    public string? KeyAlias;
    public string? KeyAliasPass;
    public bool useExpansionFile;
    public BuildFormat buildFormat;
}
