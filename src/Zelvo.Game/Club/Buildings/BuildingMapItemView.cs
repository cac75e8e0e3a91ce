using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One map item: downloads the picture of its building at the club's level, showing <see cref="Loading"/> meanwhile.
/// It remembers the name and level it last asked for, so repainting an unchanged map downloads nothing. A picture that
/// cannot be had gives way to <see cref="Fallback"/>, the game's own art of the building at that level, so the item
/// never spins for good nor keeps the picture of a level the club has left. An empty level hides the item, a level
/// shows it again.
/// </summary>
public sealed class BuildingMapItemView : Component
{
    /// <summary>Fetches a picture and answers with it and the status; the transport's download unless plugged.</summary>
    public static Action<string, Action<Picture?, int>> Download { get; set; } = (url, done) => HttpWebRequestSender.Instance.DownloadTexture(url, done);

    /// <summary>The web site the pictures come from.</summary>
    public static Func<string> Site { get; set; } = () => BaseRequest.BaseUrl ?? Zelvo.Core.State.ClientCore.Config.Server.GetBaseURL() ?? "";

    public Node? Loading;
    public Image? Picture;
    public Picture? MainTex;

    /// <summary>The game's own picture of the item at a level letter, shown when the download fails.</summary>
    public Func<string, Picture?>? Fallback;
    public string? myLevel;
    public string? myName;

    public void SetData(string? level, string name)
    {
        if (string.IsNullOrEmpty(level))
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        if (name == myName && level == myLevel)
            return;
        myName = name;
        myLevel = level;
        var number = MapItems.GetLevelInteger(name, level);
        MainTex = null;
        Loading?.SetActive(true);
        var url = MapItems.Address(Site(), name, number);
        Log.Info("BUILDING " + url);
        Download(url, (picture, status) =>
        {
            // A late answer for a level asked before the last one is not shown.
            if (name != myName || level != myLevel || !IsAlive)
                return;
            if (status != 200 || picture == null)
            {
                Log.Warning("BUILDING no picture (" + status + ") at " + url + "; showing the game's own");
                ShowFallback(level);
                return;
            }

            MainTex = picture;
            SetMaterial();
        });
    }

    private void ShowFallback(string level)
    {
        if (Picture != null)
            Picture.Picture = Fallback?.Invoke(level);
        Loading?.SetActive(false);
    }

    public void SetMaterial()
    {
        if (MainTex == null)
            return;
        if (Picture != null)
            Picture.Picture = MainTex;
        Loading?.SetActive(false);
        MainTex = null;
    }
}
