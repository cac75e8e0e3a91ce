using Zelvo.Core.Api.Startup;
using Zelvo.Core.Transport;

namespace Zelvo.Game.Community.Help;

/// <summary>
/// The help texts in the player's language, kept on the device by version, and the search over them. A failed
/// download says so instead of leaving the page behind its overlay.
/// </summary>
public sealed class HelpController
{
    private int loadNumber;

    public Func<HelpRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The topics in document order; null until they have come.</summary>
    public Dictionary<string, HelpData>? Topics { get; private set; }

    public bool Loading { get; private set; }

    public bool Failed { get; private set; }

    /// <summary>The last search's results; null before any search.</summary>
    public SearchDataItem[]? Results { get; private set; }

    public event Action? Changed;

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
        });
    }

    public void Search(string? key)
    {
        Results = HelpText.Search(Topics, key);
        Searched?.Invoke();
    }

    public void CloseSearch()
    {
        Results = null;
        Searched?.Invoke();
    }
}
