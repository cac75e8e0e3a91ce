namespace Zelvo.Game.Home;

/// <summary>A small spinner shown while a part of a page reloads.</summary>
public interface ISpinner
{
    void Show();

    void Hide();
}
