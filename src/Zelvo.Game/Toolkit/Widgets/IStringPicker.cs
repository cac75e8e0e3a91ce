namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>A wheel of texts to choose one from.</summary>
public interface IStringPicker
{
    void SetData(string[] texts);

    int CurrentIndex { get; }
}
