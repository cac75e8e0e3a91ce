/*
 * Holds key state for polling: PointerDispatcher fills it from queued events early in a frame, and
 * EngineContext.Step ends the frame by clearing the presses.
 */
namespace Zelvo.Engine.Input;

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
    Z,
    F12,
    Space,
    H,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>Keys held and pressed this frame, for code that polls.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];

    public KeyModifiers Modifiers { get; internal set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);

    internal void Down(Key key)
    {
        // Add is false for a key already held, so auto-repeat does not count as another press.
        if (held.Add(key))
            pressed.Add(key);
    }

    /// <summary>
    /// Leaves pressed alone, so a tap within one frame still shows in WasPressed.
    /// </summary>
    internal void Up(Key key) => held.Remove(key);

    internal void EndFrame() => pressed.Clear();
}
