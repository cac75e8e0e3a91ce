/*
 * Listens to the drop-down from Awake until destruction. Each change hands the option's string to
 * captionLocalize as its key, then calls LocalizeNow.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Localization;

/// <summary>Shows the text of the chosen option's key in a drop-down's caption.</summary>
public sealed class DropdownCaptionLocalizer : Component
{
    public Dropdown? dropdown { get; set; }
    public UILocalize? captionLocalize { get; set; }

    protected override void Awake()
    {
        // An assigned drop-down wins; otherwise the one on this node is used, if there is one.
        dropdown ??= Node.Get<Dropdown>();
        dropdown?.OnValueChanged.Listen(OnValueChanged);
    }

    protected override void OnDestroyed() => dropdown?.OnValueChanged.Unlisten(OnValueChanged);

    private void OnValueChanged(int index)
    {
        // An index outside the options leaves the caption unchanged.
        if (dropdown == null || captionLocalize == null || index < 0 || index >= dropdown.Options.Count)
            return;
        captionLocalize.key = dropdown.Options[index];
        captionLocalize.LocalizeNow();
    }
}
