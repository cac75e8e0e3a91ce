/*
 * Puts a player's face, dressed in a club kit, into an image. GetPlayerImageTexture marks the
 * image with the wanted player, then tries the kept pictures; on a miss RequestPlayerFace redraws
 * from a kept layout or fetches one, and each path ends in FinishFace. Layouts and pictures are
 * kept per player beside the kit they were made for, and serve an ask only when the kits match.
 * The renderer is static state shared with the club logos, so RendererFor runs before a face is
 * drawn.
 */
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Rendering;
using static Zelvo.Game.Emblems.Document.PlayerLogoShirtRule;

namespace Zelvo.Game.Emblems.Textures;

public static partial class GetTextureFromServer
{
    /// <summary>Shows the player's face in the kit; the face picture holds the shirt, so the shirt image is emptied.</summary>
    public static void GetPlayerImageTexture(long userPlayerID, bool hasPhoto, long teamId, string? homeKit, Image? playerPhoto, Image? shirtPhoto)
    {
        if (playerPhoto == null)
        {
            Log.Error("GetPlayerImageTexture playerPhoto RawImage is null.");
            return;
        }

        var kit = NormalizeHomeKitOrEmpty(homeKit);
        var kitValid = kit.Length > 0;
        var stamp = StampOf(playerPhoto);
        stamp.PlayerFaceHomeKit = kit;
        // Set before any path can finish: a cached face calls FinishFace at once, which drops the
        // picture unless this key matches.
        stamp.PlayerFaceKey = userPlayerID;
        Spin(playerPhoto, true);
        Spin(shirtPhoto, true);
        Clear(playerPhoto);
        if (shirtPhoto != null)
            Clear(shirtPhoto);
        var draw = RendererFor(playerPhoto);
        // Ids of 0 and below get the fallback face in DefaultHomeKit straight away; it is drawn
        // for each such ask and not stored.
        if (userPlayerID <= 0)
        {
            Log.Warning("GetPlayerImageTexture invalid userPlayerID=" + userPlayerID);
            var fallback = draw?.CreatePlayerFaceTexture(draw.CreateFallbackPlayerFaceLayout(), DefaultHomeKit)?.Picture;
            FinishFace(playerPhoto, shirtPhoto, stamp, userPlayerID, fallback);
            return;
        }

        if (kitValid && CachedPlayerFaceTextures.TryGetValue(userPlayerID, out var cached)
            && IsSameHomeKit(CachedPlayerFaceHomeKits.GetValueOrDefault(userPlayerID), kit))
        {
            Touch(PlayerTextureLru, userPlayerID);
            FinishFace(playerPhoto, shirtPhoto, stamp, userPlayerID, cached);
            return;
        }

        RequestPlayerFace(userPlayerID, kit, kitValid, picture => FinishFace(playerPhoto, shirtPhoto, stamp, userPlayerID, picture));
    }

    private static void FinishFace(Image face, Image? shirt, DynamicLogoRawImageRequestStamp stamp, long expected, Picture? picture)
    {
        // An image asked for player 7 and then 9 holds key 9, so the late reply for 7 stops here
        // and leaves the spinner running for 9.
        if (!face.IsAlive || !stamp.IsAlive || stamp.PlayerFaceKey != expected)
            return;
        Spin(face, false);
        Spin(shirt, false);
        DynamicLogoRuntimeRenderer.ApplyTexture(face, picture, false);
        if (shirt != null)
            Clear(shirt);
    }

    /// <summary>Face fetches are not shared: every ask that misses the caches sends its own.</summary>
    private static void RequestPlayerFace(long id, string kit, bool kitValid, Action<Picture?> callback)
    {
        // Kept layouts have no cap, so a face whose picture was evicted is redrawn here without a
        // fetch; an ask in another kit falls through to the server.
        if (kitValid && LoadedPlayerFaceLayouts.TryGetValue(id, out var loaded) && IsSameHomeKit(LoadedPlayerFaceHomeKits.GetValueOrDefault(id), kit))
        {
            var dressed = ApplyHomeKitToLayout(loaded, kit);
            LoadedPlayerFaceLayouts[id] = dressed;
            callback(RenderAndStoreFace(id, dressed, kit));
            return;
        }

        Fetch(FetchPlayerFace, id, reply =>
        {
            DynamicLogoLayout layout;
            string replyKit;
            if (reply is DynamicLogoLayoutResponse { Successful: true } r && DynamicLogoJson.TryReadLayout(r.layout) is { } read)
            {
                layout = read;
                replyKit = NormalizeHomeKitOrEmpty(r.homekit);
            }
            else
            {
                Log.Warning("Failed to load dynamic player face layout. userPlayerID=" + id + " message=" + (reply?.message ?? "null response") + ". Using local fallback.");
                layout = renderer?.CreateFallbackPlayerFaceLayout() ?? new DynamicLogoLayout { LayoutType = DynamicLogoLayout.PlayerFace };
                replyKit = reply is DynamicLogoLayoutResponse d ? NormalizeHomeKitOrEmpty(d.homekit) : "";
            }

            var ownKit = HomeKitFromExistingShirtOrEmpty(layout);
            // The shirt already in the layout wins, then the kit in the reply, then the one asked
            // for. With no shirt and an empty reply kit, an ask for a valid kit dresses the face
            // in that kit.
            var effective = ownKit.Length > 0 ? ownKit : replyKit.Length > 0 ? replyKit : kitValid ? kit : "";
            DynamicLogoLayout face;
            if (ownKit.Length > 0)
            {
                face = NormalizePlayerFaceLayout(layout);
            }
            else if (effective.Length == 0)
            {
                face = NormalizePlayerFaceLayout(layout);
                effective = HomeKitFromLayout(layout, null);
            }
            else
            {
                face = ApplyHomeKitToLayout(layout, effective);
            }

            LoadedPlayerFaceLayouts[id] = face;
            // Written together with the layout, since the kit is what later asks are compared
            // with; a fallback face is kept the same way.
            LoadedPlayerFaceHomeKits[id] = effective;
            callback(RenderAndStoreFace(id, face, effective));
        });
    }

    private static Picture? RenderAndStoreFace(long id, DynamicLogoLayout face, string kit)
    {
        var picture = renderer?.CreatePlayerFaceTexture(face, kit)?.Picture;
        StoreFace(id, picture, kit);
        return picture;
    }

    private static void StoreFace(long id, Picture? picture, string kit)
    {
        if (id <= 0 || picture == null)
            return;
        CachedPlayerFaceTextures[id] = picture;
        CachedPlayerFaceHomeKits[id] = NormalizeHomeKitOrEmpty(kit);
        // Touch first moves the id to the end of the list, so Enforce drops the longest unused:
        // with a cap of 256, storing a 257th player removes the picture at the front.
        Touch(PlayerTextureLru, id);
        Enforce(PlayerTextureLru, CachedPlayerFaceTextures, PlayerCap);
    }

    /// <summary>After a face save: keeps the face and kit and draws it; images already showing the face keep theirs.</summary>
    public static void UpdatePlayerFaceCache(long userPlayerID, DynamicLogoLayout? layout, string? homeKit = null)
    {
        if (userPlayerID <= 0 || layout == null)
            return;
        var kit = NormalizeHomeKitOrEmpty(homeKit);
        Picture? picture;
        if (kit.Length == 0)
        {
            kit = HomeKitFromLayout(layout, null);
            picture = renderer?.CreatePlayerFaceTexture(layout)?.Picture;
        }
        else
        {
            // The dressed layout replaces the one passed in, so the layout, kit and picture kept
            // below agree.
            layout = ApplyHomeKitToLayout(layout, kit);
            picture = renderer?.CreatePlayerFaceTexture(layout, kit)?.Picture;
        }

        LoadedPlayerFaceLayouts[userPlayerID] = layout;
        LoadedPlayerFaceHomeKits[userPlayerID] = kit;
        if (picture != null)
            StoreFace(userPlayerID, picture, kit);
    }

    /// <summary>
    /// Drops a player's five entries together. A fetch under way is not cancelled, and its reply
    /// stores the face again.
    /// </summary>
    public static void ClearPlayerFaceCache(long userPlayerID)
    {
        LoadedPlayerFaceLayouts.Remove(userPlayerID);
        LoadedPlayerFaceHomeKits.Remove(userPlayerID);
        CachedPlayerFaceTextures.Remove(userPlayerID);
        CachedPlayerFaceHomeKits.Remove(userPlayerID);
        PlayerTextureLru.Remove(userPlayerID);
    }
}
