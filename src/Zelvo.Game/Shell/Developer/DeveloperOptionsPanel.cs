using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Shell.Developer;

/// <summary>
/// The developer panel of developer builds: F12 opens and closes it. It lists the options of <see cref="DebugOptions"/>
/// by category and shows a value again when the options report it changed.
/// </summary>
public sealed class DeveloperOptionsPanel : Component
{
#if DEBUG
    public static bool InDeveloperBuild { get; set; } = true;
#else
    public static bool InDeveloperBuild { get; set; }
#endif

    public Node? Panel;
    public readonly Dictionary<string, Label> Values = [];
    public DebugOptions Options = DebugOptions.Current;

    protected override void Awake() => Options.PropertyChanged += Refresh;

    protected override void OnDestroyed() => Options.PropertyChanged -= Refresh;

    protected override void Update()
    {
        if (!InDeveloperBuild || Panel == null || !Engine.Keyboard.WasPressed(Key.F12))
            return;
        Panel.SetActive(!Panel.ActiveSelf);
        if (Panel.ActiveSelf)
            RefreshAll();
    }

    public void RefreshAll()
    {
        foreach (var name in Values.Keys)
            Refresh(name);
    }

    private void Refresh(string member)
    {
        if (!Values.TryGetValue(member, out var label))
            return;
        var option = Options.Options.FirstOrDefault(o => o.Member == member);
        if (option?.Read != null)
            label.Text = option.Read();
    }
}
