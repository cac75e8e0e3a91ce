namespace Zelvo.Core.Config;

/// <summary>
/// Every build setting of the client in one place: the store's pass phrase and salt, the identifier the server
/// expects in each request, the store key and version it reports, the server addresses and where files are kept.
/// A build that must read what earlier builds stored keeps the same pass phrase and salt.
/// </summary>
public sealed class ClientConfig
{
    /// <summary>37 upper-case Latin letters.</summary>
    public string PassPhrase { get; init; } = "ZELVOKQMRTAWBXNPHUGDSLCFVYEJOIZQKRMTA";

    /// <summary>16 bytes.</summary>
    public byte[] Salt { get; init; } = [0x5A, 0x31, 0xC4, 0x09, 0x7E, 0xB2, 0x66, 0x1D, 0xF0, 0x83, 0x2B, 0x94, 0x4F, 0xE7, 0x10, 0xA8];

    /// <summary>The value of the agent header of every request.</summary>
    public string ClientIdentifier { get; init; } = "ZelvoDesktop/1";

    /// <summary>The store the build is published in, sent as "storename".</summary>
    public string StoreKey { get; init; } = "myket";

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>The app's identifier in the store, for its comment page.</summary>
    public string PackageId { get; init; } = "com.zelvo.manager";

    /// <summary>Where managers write to support, from the rate prompt.</summary>
    public string SupportEmail { get; init; } = "support@zelvo.app";

    /// <summary>The game's web address, in the text a manager shares.</summary>
    public string StoreAddress { get; init; } = "https://zelvo.app";

    /// <summary>Multiplies the vector number of an encrypted request body; the server uses the same factor.</summary>
    public int RequestVectorFactor { get; init; } = 7919;

    /// <summary>A page of the server that is no picture, used to learn what a failed picture download looks like.</summary>
    public string NotAPicturePage { get; init; } = "pages/notapicture";

    public GameServerInfo Server { get; init; } = new();

    /// <summary>The folder that holds the download cache and other files that outlive runs.</summary>
    public string PersistentDataPath { get; init; } = Path.Combine(Path.GetTempPath(), "zelvo-data");

    /// <summary>A fact of this device that stays the same across runs; the guest account is derived from it.</summary>
    public Func<string> DeviceIdentifier { get; init; } = DeviceFacts.StableIdentifier;
}
