using Zelvo.Core.Api.Logos;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Rendering;
using static Zelvo.Game.Emblems.Document.PlayerLogoShirtRule;

namespace Zelvo.Game.Emblems.Textures;

/// <summary>
/// Puts club logos and player faces into images: fetches the stored layout once, draws it off screen, keeps layouts
/// and pictures for the run of the app, shares one fetch among every image waiting for the same club, and never paints
/// a late picture into an image that has since been asked for someone else. Main thread only.
/// </summary>
public static partial class GetTextureFromServer
{
    public const int DefaultCap = 256;

    public static readonly Dictionary<long, DynamicLogoLayout> LoadedTeamLogoLayouts = [];
    public static readonly Dictionary<long, DynamicLogoLayout> LoadedPlayerFaceLayouts = [];
    public static readonly Dictionary<long, string> LoadedPlayerFaceHomeKits = [];
    public static readonly Dictionary<long, Picture> CachedTeamLogoTextures = [];
    public static readonly Dictionary<long, Picture> CachedPlayerFaceTextures = [];
    public static readonly Dictionary<long, string> CachedPlayerFaceHomeKits = [];
    public static readonly List<long> TeamTextureLru = [];
    public static readonly List<long> PlayerTextureLru = [];
    public static readonly Dictionary<long, List<Action<Picture?>>> PendingTeamLogoCallbacks = [];

    /// <summary>
    /// The images showing each club, for a saved logo to repaint them. Held weakly: this table lives for the run of
    /// the app, and an image kept here would keep its page, and after a restart the whole old scene, alive.
    /// </summary>
    public static readonly Dictionary<long, List<WeakReference<Image>>> ActiveTeamLogoTargets = [];

    private static DynamicLogoRuntimeRenderer? renderer;
    private static AssetStore? rendererAssets;

    /// <summary>The club logo fetch; the transport ends every call, so a waiting list always empties.</summary>
    public static Func<long, ResponsePromise> FetchTeamLogo { get; set; } = id => new DynamicTeamLogoLayoutRequest(id).SendRequest();

    public static Func<long, ResponsePromise> FetchPlayerFace { get; set; } = id => new DynamicPlayerLogoLayoutRequest(id).SendRequest();

    /// <summary>The renderer in use; made from the first asking image's art when none was set.</summary>
    public static DynamicLogoRuntimeRenderer? Renderer
    {
        get => renderer;
        set
        {
            renderer = value;
            rendererAssets = null;
        }
    }

    private static int TeamCap => renderer?.Settings is { maxCachedTeamTextures: > 0 } s ? s.maxCachedTeamTextures : DefaultCap;
    private static int PlayerCap => renderer?.Settings is { maxCachedPlayerTextures: > 0 } s ? s.maxCachedPlayerTextures : DefaultCap;

    /// <summary>The renderer for an image's art, made once per set of art.</summary>
    public static DynamicLogoRuntimeRenderer? RendererFor(Image? image)
    {
        if (renderer != null && rendererAssets == null)
            return renderer;
        var assets = image?.Node.Scene?.Engine.Assets;
        if (assets != null && !ReferenceEquals(assets, rendererAssets))
        {
            renderer = new DynamicLogoRuntimeRenderer(
                DynamicLogoRuntimeSettings.ForGame(EmblemCatalogues.LoadLogos(assets), EmblemCatalogues.LoadFaces(assets)), image!.Node.Scene!.Engine.Log);
            rendererAssets = assets;
        }

        return renderer;
    }

    public static void GetTeamLogoTexture(long userID, bool hasPhoto, Image? target) => GetTeamLogoTexture(userID, hasPhoto, target, false);

    /// <summary>Shows the club's logo in the image, now when it is cached, else when its fetch or drawing ends.</summary>
    public static void GetTeamLogoTexture(long userID, bool hasPhoto, Image? target, bool setNativeSize)
    {
        if (target == null)
        {
            Log.Error("GetTeamLogoTexture target RawImage is null.");
            return;
        }

        var stamp = StampOf(target);
        stamp.TeamLogoKey = userID;
        Register(userID, target);
        Spin(target, true);
        Clear(target);
        var draw = RendererFor(target);
        if (userID < 1)
        {
            Log.Warning("GetTeamLogoTexture invalid userID=" + userID);
            FinishLogo(target, stamp, userID, draw?.CreateTeamLogoTexture(draw.CreateFallbackTeamLogoLayout())?.Picture, setNativeSize);
            return;
        }

        if (CachedTeamLogoTextures.TryGetValue(userID, out var cached))
        {
            Touch(TeamTextureLru, userID);
            FinishLogo(target, stamp, userID, cached, setNativeSize);
            return;
        }

        RequestTeamLogo(userID, picture => FinishLogo(target, stamp, userID, picture, setNativeSize));
    }

    private static void FinishLogo(Image target, DynamicLogoRawImageRequestStamp stamp, long expected, Picture? picture, bool setNativeSize)
    {
        if (!target.IsAlive || !stamp.IsAlive || stamp.TeamLogoKey != expected)
            return;
        Spin(target, false);
        DynamicLogoRuntimeRenderer.ApplyTexture(target, picture, setNativeSize);
    }

    private static void RequestTeamLogo(long userID, Action<Picture?> callback)
    {
        if (PendingTeamLogoCallbacks.TryGetValue(userID, out var waiting))
        {
            waiting.Add(callback);
            return;
        }

        PendingTeamLogoCallbacks[userID] = [callback];
        if (LoadedTeamLogoLayouts.TryGetValue(userID, out var loaded))
        {
            FlushTeam(userID, RenderAndStoreLogo(userID, loaded));
            return;
        }

        Fetch(FetchTeamLogo, userID, reply =>
        {
            if (reply is DynamicLogoLayoutResponse { Successful: true } r && DynamicLogoJson.TryReadLayout(r.layout) is { } layout)
            {
                LoadedTeamLogoLayouts[userID] = layout;
                FlushTeam(userID, RenderAndStoreLogo(userID, layout));
                return;
            }

            Log.Warning("Failed to load dynamic team logo layout. userID=" + userID + " message=" + (reply?.message ?? "null response") + ". Using local fallback.");
            FlushTeam(userID, RenderAndStoreLogo(userID, renderer?.CreateFallbackTeamLogoLayout()));
        });
    }

    private static Picture? RenderAndStoreLogo(long userID, DynamicLogoLayout? layout)
    {
        var picture = renderer?.CreateTeamLogoTexture(layout)?.Picture;
        StoreLogo(userID, picture);
        return picture;
    }

    private static void FlushTeam(long userID, Picture? picture)
    {
        if (!PendingTeamLogoCallbacks.Remove(userID, out var waiting))
            return;
        foreach (var callback in waiting)
        {
            try
            {
                callback(picture);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>After the manager saved the logo: keeps and draws it and repaints every image still showing the club.</summary>
    public static void UpdateLogoCache(long userID, DynamicLogoLayout? layout)
    {
        if (userID <= 0 || layout == null)
            return;
        LoadedTeamLogoLayouts[userID] = layout;
        var picture = renderer?.CreateTeamLogoTexture(layout)?.Picture;
        if (picture == null)
            return;
        StoreLogo(userID, picture);
        if (!ActiveTeamLogoTargets.TryGetValue(userID, out var targets))
            return;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (!targets[i].TryGetTarget(out var image) || !image.IsAlive)
                targets.RemoveAt(i);
            else if (image.Get<DynamicLogoRawImageRequestStamp>() is { TeamLogoKey: var key } && key == userID)
                DynamicLogoRuntimeRenderer.ApplyTexture(image, picture, false);
        }
    }

    /// <summary>Keeps a ready picture for the club, or forgets the club without one.</summary>
    public static void UpdateLogoCache(long userID, Picture? picture)
    {
        if (userID <= 0)
            return;
        LoadedTeamLogoLayouts.Remove(userID);
        if (picture == null)
        {
            ClearLogoCache(userID);
            return;
        }

        StoreLogo(userID, picture);
    }

    /// <summary>Forgets the club; images waiting for a fetch still under way are then never finished.</summary>
    public static void ClearLogoCache(long userID)
    {
        LoadedTeamLogoLayouts.Remove(userID);
        CachedTeamLogoTextures.Remove(userID);
        TeamTextureLru.Remove(userID);
        PendingTeamLogoCallbacks.Remove(userID);
    }

    /// <summary>Forgets every layout and picture (at logout); registered images stay registered.</summary>
    public static void ClearAllLogoCache()
    {
        LoadedTeamLogoLayouts.Clear();
        LoadedPlayerFaceLayouts.Clear();
        LoadedPlayerFaceHomeKits.Clear();
        CachedTeamLogoTextures.Clear();
        CachedPlayerFaceTextures.Clear();
        CachedPlayerFaceHomeKits.Clear();
        TeamTextureLru.Clear();
        PlayerTextureLru.Clear();
        PendingTeamLogoCallbacks.Clear();
    }

    private static void StoreLogo(long userID, Picture? picture)
    {
        if (userID <= 0 || picture == null)
            return;
        CachedTeamLogoTextures[userID] = picture;
        Touch(TeamTextureLru, userID);
        Enforce(TeamTextureLru, CachedTeamLogoTextures, TeamCap);
    }

    private static void Register(long userID, Image target)
    {
        if (userID <= 0)
            return;
        if (!ActiveTeamLogoTargets.TryGetValue(userID, out var list))
            ActiveTeamLogoTargets[userID] = list = [];
        var known = false;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].TryGetTarget(out var image) || !image.IsAlive)
                list.RemoveAt(i);
            else if (ReferenceEquals(image, target))
                known = true;
        }

        if (!known)
            list.Add(new WeakReference<Image>(target));
    }

    private static DynamicLogoRawImageRequestStamp StampOf(Image image) =>
        image.Get<DynamicLogoRawImageRequestStamp>() ?? image.Node.AddComponent(new DynamicLogoRawImageRequestStamp());

    private static void Touch(List<long> lru, long id)
    {
        lru.Remove(id);
        lru.Add(id);
    }

    /// <summary>Evicted pictures are not disposed: an image may still show them.</summary>
    private static void Enforce(List<long> lru, Dictionary<long, Picture> pictures, int cap)
    {
        while (lru.Count > cap)
        {
            pictures.Remove(lru[0]);
            lru.RemoveAt(0);
        }
    }

    private static void Spin(Image? image, bool on) => image?.Node.Parent?.Get<ILogoSpinner>()?.LogoControl(on);

    private static void Clear(Image image)
    {
        DynamicLogoRuntimeRenderer.ClearDynamicLogo(image);
        DynamicLogoRuntimeRenderer.HideRawImage(image);
    }

    /// <summary>A fetch that cannot even be sent counts as a failed one.</summary>
    private static void Fetch(Func<long, ResponsePromise> fetch, long id, Action<Zelvo.Core.Api.Common.ServerResponse?> done)
    {
        ResponsePromise promise;
        try
        {
            promise = fetch(id);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            Log.Warning("The emblem fetch could not be sent: " + e.Message);
            done(null);
            return;
        }

        promise.Done(reply => done(reply));
    }
}
