using System.Globalization;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Engagement.Share;

/// <summary>
/// Recommends the game: a subject, a text with the game's address and the game's picture. The picture is copied from
/// the packaged assets to the data folder at start, where a share sheet may read it. A desktop has no share sheet, so
/// the subject and text go to the clipboard and the screen says so.
/// </summary>
public sealed class ShareApp : Component
{
    public const string fileName = "Zelvo.JPG";
    public const string relativeFolder = "shareApp";

    public static string storeAddress => ClientCore.Config.StoreAddress;

    public string sreamingFolder = relativeFolder;

    /// <summary>Shown for a moment after the text was copied.</summary>
    public Node? Copied;

    /// <summary>Hands the subject, the text and the files to the platform; the clipboard on a desktop.</summary>
    public Action<string, string, string[]>? Sheet { get; set; }

    public static string PersistentCopy => Path.Combine(ClientCore.Config.PersistentDataPath, fileName);

    protected override void Start()
    {
        var source = Path.Combine(sreamingFolder, fileName);
        var bytes = Engine.Assets.Exists(source) ? Engine.Assets.Bytes(source) : null;
        if (bytes == null)
        {
            Log.Warning("The share picture is not packaged: " + source, nameof(ShareApp));
            return;
        }

        try
        {
            Directory.CreateDirectory(ClientCore.Config.PersistentDataPath);
            File.WriteAllBytes(PersistentCopy, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in its place or a data folder gone read-only: the share goes without the picture.
            Log.Warning("The share picture cannot be written: " + e.Message, nameof(ShareApp));
        }
    }

    public void DefaultShare() => Share(Texts.Get("ShareAppTitle") ?? "", Invitation());

    /// <summary>The text a share sends: the description with the game's address.</summary>
    public static string Invitation() =>
        string.Format(CultureInfo.InvariantCulture, Texts.Get("ShareAppDescription") ?? "{0}", storeAddress);

    public void Share(string subject, string text) => Share(subject, text, File.Exists(PersistentCopy) ? [PersistentCopy] : []);

    public void Share(string subject, string text, string[] files)
    {
        if (Sheet != null)
        {
            Sheet(subject, text, files);
            return;
        }

        Engine.Host.Clipboard.Text = subject + "\n" + text;
        Copied?.SetActive(true);
        CancelInvokes();
        Invoke(() => Copied?.SetActive(false), 3);
    }
}
