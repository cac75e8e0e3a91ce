using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Platform;

namespace Zelvo.Game.Community.News;

/// <summary>
/// The news of this build's store and version. A link is opened only when it is an absolute http or https address;
/// anything else the server sends (a file, a program, another scheme) is logged and left alone.
/// </summary>
public sealed class NewsController
{
    private int loadNumber;

    public Func<NewsRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The browser; true when it took the address.</summary>
    public Func<string, bool> Opener { get; set; } = url => ClientCore.IsStarted && ClientCore.Engine.Host.Urls.Open(url);

    /// <summary>The last reply's items; null before the first reply and after a failed one.</summary>
    public NewsData[]? Items { get; private set; }

    public event Action? Changed;

    /// <summary>Told a reply that brought no list (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    public void OnGetData(bool show)
    {
        if (!show)
            return;
        var number = ++loadNumber;
        Send(new NewsRequest()).Done(reply =>
        {
            if (number != loadNumber)
                return;
            Items = (reply as NewsResponse)?.data;
            Changed?.Invoke();
            if (reply is not NewsResponse { Successful: true, data: not null })
                Failed?.Invoke(reply);
        });
    }

    /// <summary>The text with each "#" starting a bullet line.</summary>
    public static string Bullets(string? content) => (content ?? "").Replace("#", "\n- ", StringComparison.Ordinal);

    public static bool HasLink(NewsData? item) => !string.IsNullOrEmpty(item?.intent);

    /// <summary>Opens the item's link; false when there is none or it is not a web address.</summary>
    public bool OnMoreButton(NewsData? item)
    {
        if (!HasLink(item))
            return false;
        var link = item!.intent!.Trim();
        if (!UrlRules.IsWebAddress(link))
        {
            Log.Warning("News link is not a web address and was not opened: " + link);
            return false;
        }

        return Opener(link);
    }
}
