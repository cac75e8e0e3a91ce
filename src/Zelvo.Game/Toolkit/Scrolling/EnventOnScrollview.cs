using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Plays the slide sound when a list reports a new centred item; the first report after showing only arms it.</summary>
public sealed class EnventOnScrollview : Component
{
    public Engine.Audio.Sound? Audio;
    private Node? temp;
    private bool play;

    protected override void Start() => Audio = Engine.Assets.Sound(ToolkitSound.SlidePath);

    protected override void OnShown() => play = false;

    public void PlaySFX(Node obj)
    {
        if (obj == temp)
            return;
        if (play)
            ToolkitSound.Play(this, Audio);
        play = true;
        temp = obj;
    }
}
