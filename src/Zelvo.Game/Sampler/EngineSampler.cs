/*
 * Connects the sampler's controls to labels that echo their state. EngineSamplerLayout creates
 * this component, fills its internal fields and attaches it to the root node; Awake uses those
 * fields without null checks, so they must be set before it runs.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using C = Zelvo.Game.Toolkit.Theme.Colors;

namespace Zelvo.Game.Sampler;

/// <summary>A screen with every control, to try them by hand and to show in the gallery. It only reports what the
/// controls tell it.</summary>
public sealed class EngineSampler : Component
{
    internal Button Play = null!;
    internal Label Counter = null!;
    internal (Toggle Toggle, Label Caption)[] Tabs = [];
    internal Label TabNote = null!;
    internal Slider Price = null!;
    internal Label PriceNote = null!;
    internal Slider Load = null!;
    internal Label LoadNote = null!;
    internal Dropdown Formation = null!;
    internal Label FormationNote = null!;
    internal TextInput Name = null!;
    internal Label Status = null!;
    internal ScrollView League = null!;
    internal Button[] Rows = [];

    public static Node Build() => EngineSamplerLayout.Build();

    /// <summary>Times the main button was clicked.</summary>
    public int Clicks { get; private set; }

    protected override void Awake()
    {
        // The count goes up before the plural is chosen: the first click gives "Clicked 1 time",
        // the second "Clicked 2 times".
        Play.OnClick.Wire(() => Counter.Text = $"Clicked {++Clicks} {(Clicks == 1 ? "time" : "times")}");
        foreach (var (toggle, caption) in Tabs)
            toggle.OnValueChanged.Wire(on => ShowTab(toggle, caption, on));
        // The layout picks the starting tab without a notification, so captions and note are
        // painted once here.
        foreach (var (toggle, caption) in Tabs)
            ShowTab(toggle, caption, toggle.IsOn);
        Price.OnValueChanged.Wire(_ => ShowPrice());
        ShowPrice();
        Load.OnValueChanged.Wire(_ => ShowLoad());
        ShowLoad();
        Formation.OnValueChanged.Wire(_ => FormationNote.Text = $"Formation {Formation.SelectedText}");
        Name.OnSubmit.Wire(text => Status.Text = text.Length == 0 ? "Type a name first" : $"Saved “{text}”");
        for (var i = 0; i < Rows.Length; i++)
        {
            // The handlers would otherwise share the loop variable and report its final value plus
            // one, 21 for 20 rows.
            var index = i;
            Rows[i].OnClick.Wire(() => Status.Text = $"Row {index + 1} of the league");
        }
    }

    private void ShowTab(Toggle toggle, Label caption, bool on)
    {
        caption.Color = on ? C.OnAction : C.Text;
        // A tab going off must not touch the note, which belongs to the tab that is on.
        if (on)
            TabNote.Text = $"{caption.Text} is open";
    }

    /// <summary>
    /// The value is taken as a fraction: 0.65 reads as 65%.
    /// </summary>
    private void ShowLoad() => LoadNote.Text = $"Training load {Load.Value * 100:0}%";

    private void ShowPrice() => PriceNote.Text = $"Ticket price {Price.Value:0} coins";
}
