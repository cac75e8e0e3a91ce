using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// Stands in the place of a page whose data did not come: what went wrong, and a button that asks for the page's
/// data again. It goes when the page is asked for again or another page is chosen.
/// </summary>
public sealed class PageFailedPanel : Component
{
    public const string UnreadableKey = "PageFailed_Unreadable";

    public Label? Message;

    /// <summary>Scrolls a message taller than the card; each showing starts at its first line.</summary>
    public ScrollView? MessageScroll;
    private Action? retry;

    /// <summary>The page this panel stands for, while it is shown.</summary>
    public Node? Page { get; private set; }

    public void Show(Node page, ServerResponse failure, Action again)
    {
        Page = page;
        retry = again;
        if (Message != null)
            Message.Text = TextOf(failure);
        Node.SetActive(true);
        MessageScroll?.ResetPosition();
    }

    /// <summary>The envelope's own message (the no-connection text of a call that did not get through, or the server's refusal); an unreadable answer says so.</summary>
    public static string TextOf(ServerResponse failure) =>
        string.IsNullOrWhiteSpace(failure.message) || failure.message == ServerResponse.ParseFailureMessage
            ? Texts.Get(UnreadableKey) ?? UnreadableKey
            : failure.message;

    public void Close()
    {
        Page = null;
        retry = null;
        Node.SetActive(false);
    }

    /// <summary>The panel's button: the page asks for its data again, under the page cover.</summary>
    public void TryAgain()
    {
        var again = retry;
        Close();
        again?.Invoke();
    }
}
