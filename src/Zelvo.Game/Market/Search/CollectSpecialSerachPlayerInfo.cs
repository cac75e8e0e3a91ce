using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Market.Search;

/// <summary>The four position skills of the chosen group: the slots' sliders take the group's field names.</summary>
public sealed class CollectSpecialSerachPlayerInfo : CollectSearchPlayerInfo
{
    /// <summary>One slot: its whole row, its slider and its caption.</summary>
    public sealed record Slot(Node Row, Slider Slider, Label Caption);

    public string PlayerCategory = "DEF";

    public Slot[] Slots = [];

    protected override void Bind() => SetCategory(searchData.position ?? PlayerCategory);

    /// <summary>The position-group buttons' call: the record's group, the slots' fields and captions, then a paint.</summary>
    public void SetCategory(string cat)
    {
        PlayerCategory = cat;
        generalUIList.Clear();
        searchData.position = cat;
        var group = SearchFilters.Slots(cat);
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            slot.Row.SetActive(i < group.Length);
            if (i >= group.Length)
                continue;
            slot.Caption.Text = Texts.Get(group[i].Key) ?? group[i].Key;
            Map((group[i].Field, slot.Slider));
        }

        RefereshUI();
    }
}
