using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>A part-type tab: switched on, the editor's grid shows that type's parts.</summary>
public sealed class FacePartChoice : Component
{
    public FaceEditor? editor;
    public FacePart.Type type;

    protected override void Awake() => Get<Toggle>()?.OnValueChanged.Wire(OnClick);

    public void OnClick(bool isOn)
    {
        if (!isOn)
            return;
        editor ??= Node.GetInParents<FaceEditor>();
        editor?.UpdateGrid(type);
    }
}
