using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Plays the slide sound when a snap of the paged view ends on its first page.</summary>
public sealed class ScrollSnapSfx : Component
{
    public Engine.Audio.Sound? Audio;
    private AdvancedScrollRect? pages;

    protected override void OnShown()
    {
        Audio = Engine.Assets.Sound(ToolkitSound.SlidePath);
        pages = Node.Get<AdvancedScrollRect>();
        if (pages != null)
            pages.onSnapFinished += OnSnap;
    }

    protected override void OnHidden()
    {
        if (pages != null)
            pages.onSnapFinished -= OnSnap;
    }

    private void OnSnap(int page)
    {
        if (page == 0)
            ToolkitSound.Play(this, Audio);
    }
}
