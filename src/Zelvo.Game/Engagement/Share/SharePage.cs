/*
 * Builds the Share page around a ShareApp component. Build puts the picture, title, invitation,
 * button and a hidden note into one centred card, and the button calls DefaultShare on the
 * component. The page node carries that component, and its PageData callback fills in the
 * invitation.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Engagement.Share;

/// <summary>
/// The side menu's Share page: the picture and the invitation that a share sends, and the button that sends them
/// (to the clipboard on a desktop, with a note that says so).
/// </summary>
public static class SharePage
{
    public const string Name = "Share";
    public const string PicturePath = ShareApp.relativeFolder + "/" + ShareApp.fileName;

    public static Node Build(EngineContext engine, out ShareApp share)
    {
        var app = share = new ShareApp();
        var picture = Node("Picture", new Image { Picture = Load(engine), PreserveAspect = true, HitTarget = false }).Size(480, 270);
        // Starts empty; the PageData callback below writes the text through this label.
        var invitation = Styled.Paragraph("").Setup<Label>(l => l.Align = TextAlign.Center).Named("Invitation").Out<Label>(out var text);
        var copied = Styled.Words(Texts.Get("ShareAppCopied") ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Action)
            .Add(new UILocalize { key = "ShareAppCopied" }).Named("Copied").Hidden();
        // ShareApp shows this note after a clipboard copy and hides it again three seconds later.
        app.Copied = copied;
        var card = Styled.Card(
                picture,
                Styled.Heading(Texts.Get("ShareAppTitle") ?? "").Add(new UILocalize { key = "ShareAppTitle" }),
                invitation,
                PrimaryButton("Menu_Share", app.DefaultShare, MaterialIconKind.ShareVariantOutline).Named("ShareButton"),
                copied)
            .Align(Align.Center, Align.Start).Width(560).FitContent().Pin(0.5f, 0.5f);
        // Uses the same Invitation method as DefaultShare, so the page displays the wording that
        // is sent.
        var page = Node(Name, Styled.PageBackground(), app, card,
                new PageData(_ => text.Text = ShareApp.Invitation()))
            .Fill();
        return page;
    }

    /// <summary>
    /// Gives null when the asset yields no bytes, and the page is then built with an image that has
    /// no picture.
    /// </summary>
    private static Picture? Load(EngineContext engine) =>
        engine.Assets.Bytes(PicturePath) is { } bytes ? Picture.Decode(bytes, PicturePath) : null;
}
