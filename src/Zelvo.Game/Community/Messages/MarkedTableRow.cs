using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A row of a conversation or ticket list: chosen or not, and ticked for deleting or not. The tick lives in the
/// list by id, so a reloaded list never carries it to a row of another id.
/// </summary>
public abstract class MarkedTableRow<T> : Component
{
    public MarkedList<T>? MessageList;
    public Box? Background;
    public Toggle? tikTweenToggle;

    /// <summary>The tick's pop: played back as the row is ticked, forward as it is unticked.</summary>
    public UITweenScale? tikTween;

    /// <summary>The row's own toggle: on while the row is the open one, and locked then.</summary>
    public Toggle? rowToggle;
    public Color DefaultColor = Theme.Colors.Row;
    public Color SelectedColor = Theme.Colors.Selected;

    /// <summary>Labels that turn white while the row is chosen; none by default.</summary>
    public List<Label> Labels = [];

    public bool IsSetLabelsToWhite;
    public bool m_IsChecked;

    public long id { get; protected set; }

    public T? myData { get; protected set; }

    public bool IsMarked => m_IsChecked;

    public long MyID() => id;

    protected void Keep(T item, long itemId)
    {
        myData = item;
        id = itemId;
        m_IsChecked = MessageList?.Marks.IsTicked(itemId) ?? false;
        tikTweenToggle?.SetIsOnWithoutNotify(m_IsChecked);
        // Unticked rows rest at the tween's end, so the next tick pops in from small.
        if (tikTween != null)
            tikTween.tweenFactor = m_IsChecked ? 0 : 1;
        var selected = MessageList?.Marks.Selected == itemId;
        rowToggle?.SetIsOnWithoutNotify(selected);
        if (rowToggle != null)
            rowToggle.Interactable = !selected;
        SetSelected(selected);
    }

    /// <summary>The row's own toggle: switched on it opens the row and locks itself; off, it can be clicked again.</summary>
    public void OnToggleChecked(bool isChecked)
    {
        if (rowToggle != null)
            rowToggle.Interactable = !isChecked;
        if (isChecked)
            OnClick();
    }

    public virtual void OnClick()
    {
        if (myData != null)
            MessageList?.Click(myData);
    }

    public void SetSelected(bool selected)
    {
        if (Background != null)
        {
            Background.Color = selected ? SelectedColor : DefaultColor;
            Background.BorderColor = selected ? Theme.Colors.Action : Color.Clear;
        }

        if (IsSetLabelsToWhite)
            foreach (var label in Labels)
                label.Color = selected ? Color.White : Color.Black;
    }

    public void ResetColor() => SetSelected(false);

    /// <summary>The tick box's click: flips the tick and turns select-all off.</summary>
    public void MarkMessage()
    {
        m_IsChecked = !m_IsChecked;
        tikTweenToggle?.SetIsOnWithoutNotify(m_IsChecked);
        tikTween?.Play(!m_IsChecked);
        if (myData != null)
            MessageList?.Tick(myData, m_IsChecked);
    }

    /// <summary>Sets the tick without a sound or a word to the list.</summary>
    public void MarkMessageWithState(bool state)
    {
        if (m_IsChecked != state)
            tikTween?.Play(!state);
        m_IsChecked = state;
        tikTweenToggle?.SetIsOnWithoutNotify(state);
    }
}
