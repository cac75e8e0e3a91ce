using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;

namespace Zelvo.Game.Emblems.Faces;

/// <summary>Places one part image by its height and size step around the rest position it had when attached.</summary>
public sealed class FacePartScaleYAgent : Component
{
    public Vector3 BasePosition { get; set; }
    public float[] Ys { get; } = [-0.3f, 0, 0.3f];
    public float[] Scales { get; } = [0.9f, 1, 1.1f];
    public int SelectedY { get; set; } = 1;
    public int SelectedScale { get; set; } = 1;

    /// <summary>The image's agent, attached with its current place as the rest position when it has none.</summary>
    public static FacePartScaleYAgent Ensure(Node image)
    {
        if (image.Get<FacePartScaleYAgent>() is { } agent)
            return agent;
        agent = image.AddComponent<FacePartScaleYAgent>();
        agent.BasePosition = image.LocalPosition;
        return agent;
    }

    public FacePartScaleYAgent FillFromFacePart(FacePart part)
    {
        Ys[0] = part.MinYChange;
        Ys[2] = part.MaxYChange;
        Scales[0] = part.MinScale;
        Scales[2] = part.MaxScale;
        return this;
    }

    public int SetSelectedY(int index) => SelectedY = Math.Clamp(index, 0, Ys.Length - 1);
    public int SetSelectedScale(int index) => SelectedScale = Math.Clamp(index, 0, Scales.Length - 1);
    public int IncremeantScale() => SetSelectedScale(SelectedScale + 1);
    public int DecreaseScale() => SetSelectedScale(SelectedScale - 1);
    public int IncremeantY() => SetSelectedY(SelectedY + 1);
    public int DecreaseY() => SetSelectedY(SelectedY - 1);

    public void UpdateUI()
    {
        Node.LocalPosition = BasePosition + new Vector3(0, Ys[FaceDB.Mod(SelectedY, 3)], 0);
        var s = Scales[FaceDB.Mod(SelectedScale, 3)];
        Node.LocalScale = new Vector3(s);
    }
}
