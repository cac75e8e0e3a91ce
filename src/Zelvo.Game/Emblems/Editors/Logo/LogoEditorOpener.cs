using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Textures;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// The manager's club logo as a button: shows the stored logo and opens the logo editor over <see cref="Host"/>,
/// building it on the first press.
/// </summary>
public sealed class LogoEditorOpener : Component
{
    public Image? Logo;
    public Node? Host;
    public Node? Popup { get; private set; }

    protected override void Awake() => (Get<Button>() ?? Node.AddComponent(new Button())).OnClick.Wire(Open);

    protected override void OnShown() => ShowLogo();

    public void ShowLogo()
    {
        if (Logo != null && InstanceManager.Instance?.me is { } me)
            GetTextureFromServer.GetTeamLogoTexture(me.id, false, Logo);
    }

    public void Open()
    {
        if (Popup is not { IsAlive: true })
        {
            var logos = EmblemCatalogues.LoadLogos(Engine.Assets);
            Popup = Scene.Instantiate(() => TeamLogoEditorLayout.Build(logos, out _), Host ?? Node.Root);
        }

        Popup.SetAsLastSibling();
        Popup.SetActive(true);
    }
}
