using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// A snap picker on a vertical scroll bar: the node's children are the choices (the first at the top), the bar snaps
/// to the nearest one once the pointer is up, the chosen child grows to full size and the others shrink to 0.8.
/// </summary>
public sealed class ScrollSelector : Component
{
    public Scrollbar? scrollbar;
    public float scroll_pos;
    public float[]? pos;
    public float distance = 1;
    private int lastItemCount = -1;
    private int lastEnabledItemCount = -2;
    public int selectedItem_index;

    /// <summary>How many leading children are choices; 0 or less for all.</summary>
    public int enabledItemCount = -1;

    public Action<int>? onSelectedItemChanged;

    public int SelectableItemCount => enabledItemCount <= 0 ? Node.ChildCount : Math.Min(enabledItemCount, Node.ChildCount);

    private bool EnsurePositions()
    {
        var n = SelectableItemCount;
        if (n <= 0 || scrollbar == null)
            return false;
        if (pos != null && n == lastItemCount && enabledItemCount == lastEnabledItemCount)
            return true;
        distance = n == 1 ? 1 : 1f / (n - 1);
        pos = new float[n];
        for (var i = 0; i < n; i++)
            pos[i] = n == 1 ? 1 : 1 - distance * i;
        lastItemCount = n;
        lastEnabledItemCount = enabledItemCount;
        if (selectedItem_index >= n)
            SetSelectedItem(n - 1);
        return true;
    }

    public void SetSelectedItem(int index)
    {
        index = Math.Clamp(index, 0, Math.Max(SelectableItemCount - 1, 0));
        if (index == selectedItem_index)
            return;
        selectedItem_index = index;
        onSelectedItemChanged?.Invoke(index);
    }

    public void SetDefaultItem(int index)
    {
        if (!EnsurePositions())
            return;
        index = Math.Clamp(index, 0, pos!.Length - 1);
        scroll_pos = pos[index];
        scrollbar!.Value = pos[index];
        SetSelectedItem(index);
    }

    protected override void Update()
    {
        if (!EnsurePositions())
            return;
        var bar = scrollbar!;
        if (pos!.Length == 1)
        {
            scroll_pos = 1;
            bar.Value = 1;
            ScaleToward(Node.GetChild(0), 1);
            SetSelectedItem(0);
            return;
        }

        if (Engine.Pointer.IsPressed)
        {
            scroll_pos = bar.Value;
        }
        else
        {
            var i = Holding(scroll_pos);
            if (i >= 0)
                bar.Value += (pos[i] - bar.Value) * 0.1f;
        }

        var chosen = Holding(scroll_pos);
        for (var i = 0; i < pos.Length; i++)
        {
            if (i == chosen)
            {
                ScaleToward(Node.GetChild(i), 1);
                SetSelectedItem(i);
            }
            else
            {
                ScaleToward(Node.GetChild(i), 0.8f);
            }
        }
    }

    /// <summary>The choice whose half-interval strictly holds a value, or -1 on a boundary.</summary>
    private int Holding(float value)
    {
        for (var i = 0; i < pos!.Length; i++)
        {
            if (value < pos[i] + distance / 2 && value > pos[i] - distance / 2)
                return i;
        }

        return -1;
    }

    private static void ScaleToward(Node child, float target)
    {
        var s = child.LocalScale;
        var x = s.X + (target - s.X) * 0.1f;
        var y = s.Y + (target - s.Y) * 0.1f;
        child.LocalScale = new Vector3(x, y, 0);
    }
}
