using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>The player panel's Edit button: opens the face editor over the panel, building it on the first press.</summary>
public sealed class FaceEditorOpener : Component
{
    public PlayerInfoController? Controller;
    public Node? Editor { get; private set; }

    protected override void Awake() => (Get<Button>() ?? Node.AddComponent(new Button())).OnClick.Wire(Open);

    public void Open()
    {
        var host = Controller?.Node ?? Node.Root;
        if (Editor is not { IsAlive: true })
        {
            var faces = EmblemCatalogues.LoadFaces(Engine.Assets);
            Editor = Scene.Instantiate(() => FaceEditorLayout.Build(faces, Controller, out _), host);
        }

        Editor.SetAsLastSibling();
        Editor.SetActive(true);
    }
}
