/*
 * Swaps two images under one holder: while a picture is loading the spinner image is enabled and
 * the logo image disabled, and afterwards the reverse. LogoControl is the switch, and turning it
 * on also drops the previous picture. Awake and OnShown look the images up, and the enable and
 * disable calls fill in missing ones through TryRefreshRefs, so children added later are still
 * found.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Rendering;

namespace Zelvo.Game.Toolkit.Loading;

/// <summary>
/// Shows a spinner in place of a club logo or player face while the picture is fetched or drawn. The holder's first
/// child carries the logo image, and that child's first child the spinner image.
/// </summary>
public sealed class LogoLoadingController : Component, ILogoSpinner
{
    public Node? firstChild;
    public Node? loading;
    public Image? loadingImage;
    public Image? logo;

    protected override void Awake()
    {
        if (Node.ChildCount == 0)
            return;
        firstChild ??= Node.GetChild(0);
        logo = firstChild.Get<Image>();
        FindSpinner();
    }

    protected override void OnShown()
    {
        if (Node.ChildCount == 0)
            return;
        firstChild ??= Node.GetChild(0);
        FindSpinner();
    }

    protected override void OnDestroyed() => RemoveOldTexture();

    private void FindSpinner()
    {
        // Both spinner fields are overwritten, so a spinner gone since the last showing leaves
        // them null instead of stale.
        loading = firstChild is { ChildCount: > 0 } f ? f.GetChild(0) : null;
        loadingImage = loading?.Get<Image>();
    }

    public void LogoControl(bool active)
    {
        if (active)
        {
            // Cleared first, so if loading ends without a new picture the logo comes back empty,
            // not showing the previous one.
            RemoveOldTexture();
            EnableLoading();
        }
        else
        {
            DisableLoading();
        }
    }

    public void EnableLoading()
    {
        TryRefreshRefs();
        if (loadingImage != null)
            loadingImage.Enabled = true;
        if (logo == null)
            Log.Warning("Logo RawImage is null: " + Node.Name);
        else
            logo.Enabled = false;
    }

    public void DisableLoading()
    {
        TryRefreshRefs();
        if (loadingImage != null)
            loadingImage.Enabled = false;
        if (logo != null)
            logo.Enabled = true;
    }

    public void DisableTexture()
    {
        if (logo != null)
            logo.Enabled = false;
    }

    public void RemoveOldTexture()
    {
        if (logo?.Picture != null)
            logo.Picture = null;
    }

    /// <summary>
    /// Image references already held are kept and only missing ones looked up; true means at least
    /// one of the two images is known.
    /// </summary>
    public bool TryRefreshRefs()
    {
        if (Node.ChildCount == 0)
            return false;
        firstChild ??= Node.GetChild(0);
        logo ??= firstChild.Get<Image>();
        if (firstChild.ChildCount > 0)
        {
            loading = firstChild.GetChild(0);
            loadingImage ??= loading.Get<Image>();
        }

        return logo != null || loadingImage != null;
    }
}
