using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Community.Help;

/// <summary>
/// The help texts in the player's language, kept on the device by version, and the search over them. A failed
/// download says so instead of leaving the page behind its overlay.
/// </summary>
public sealed class HelpController
{
    private int loadNumber;

    public HelpView? helpView;

    /// <summary>What holds the search results; shown by each search.</summary>
    public Node? SearchPanel;

    public Func<HelpRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The topics in document order; null until they have come.</summary>
    public Dictionary<string, HelpData>? Topics { get; private set; }

    public bool Loading { get; private set; }

    public bool Failed { get; private set; }

    /// <summary>The last search's results; null before any search.</summary>
    public SearchDataItem[]? Results { get; private set; }

    public event Action? Changed;

    /// <summary>Told a reply that brought no topics (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? FailedWith;

    public event Action? Searched;

    public void OnGetData(bool show)
    {
        if (!show)
            return;
        var number = ++loadNumber;
        Loading = true;
        Failed = false;
        Changed?.Invoke();
        Send(new HelpRequest()).Done(reply =>
        {
            if (number != loadNumber)
                return;
            Loading = false;
            var topics = (reply as HelpResponse)?.data;
            Failed = topics == null;
            if (topics != null)
            {
                Topics = topics;
                Zelvo.Game.Toolkit.Sfx.Play(s => s.popUpSFX);
            }

            Changed?.Invoke();
            if (Failed)
                FailedWith?.Invoke(reply);
        });
    }

    public void Search(string? key)
    {
        SearchPanel?.SetActive(true);
        Results = HelpText.Search(Topics, key);
        Searched?.Invoke();
    }

    /// <summary>Empties the search field and closes the results.</summary>
    public void CloseSearch(TextInput? input)
    {
        if (input != null)
            input.Text = "";
        Results = null;
        Searched?.Invoke();
    }
}
