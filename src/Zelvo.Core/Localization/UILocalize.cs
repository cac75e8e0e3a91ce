using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Core.Localization;

/// <summary>
/// Fills the label of its node with the text of a key, and again whenever the language changes while it is shown.
/// With no key set, the label's own first text is taken as the key.
/// </summary>
public sealed class UILocalize : Component
{
    private bool mStarted;

    public string key { get; set; } = "";

    /// <summary>Puts a text into the label; an empty text changes nothing.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value))
                return;
            if (Node?.Get<Label>() is { } label)
                label.Text = value;
        }
    }

    public void LocalizeNow()
    {
        if (string.IsNullOrEmpty(key) && Node.Get<Label>() is { } label)
            key = label.Text;
        if (string.IsNullOrEmpty(key))
            return;
        value = Texts.Get(key) ?? "";
    }

    protected override void Start()
    {
        mStarted = true;
        LocalizeNow();
    }

    protected override void OnShown()
    {
        if (mStarted)
            LocalizeNow();
        Texts.LanguageChanged += LocalizeNow;
    }

    protected override void OnHidden() => Texts.LanguageChanged -= LocalizeNow;
}
