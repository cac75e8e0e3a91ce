using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The date pop-up of one series: a line drops from the chosen point, then a box opens with its date.</summary>
public abstract class TimePopup : Component
{
    private static TimePopup? activePopup;

    /// <summary>The one pop-up shown among all charts.</summary>
    public static TimePopup? ActivePopup
    {
        get => activePopup is { IsAlive: true } ? activePopup : null;
        protected set => activePopup = value;
    }

    public bool nowPlay;
    public float frame1;
    public float frame2;
    public Node? guid;
    public float lineHeight;

    public abstract void Show(Vector3 position, string time, Color color);
    public abstract void Hide();
    public abstract void PlayAnimation();
    public abstract void CreateObjects(string? font, Picture? lineSprite, Picture? boxSprite);

    protected override void Start()
    {
        var above = Node;
        for (var i = 0; i < 4 && above != null; i++)
            above = above.Parent;
        guid = above?.Find("down_guid");
    }

    protected override void Update() => PlayAnimation();
}
