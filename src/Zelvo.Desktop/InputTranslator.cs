using System.Numerics;
using SDL;
using Zelvo.Engine;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// Turns SDL's mouse, wheel, finger, key and text events into the engine's raw pointer and key events, in design units
/// with y up. The mouse is pointer 0; each finger on the screen takes the smallest free id from 1.
/// </summary>
public sealed unsafe class InputTranslator(EngineContext engine, ViewMapping view, bool commandIsControl)
{
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    private (Vector2 Position, int Id)? pendingMove;

    /// <summary>
    /// Passes on the last of a run of moves. A fast mouse sends hundreds a second and each costs the engine a hit test;
    /// only where the pointer ended up between other events matters.
    /// </summary>
    public void FlushMoves()
    {
        if (pendingMove is { } move)
            engine.Pointer.Move(move.Position, move.Id);
        pendingMove = null;
    }

    /// <summary>True when the event was input and has been taken.</summary>
    public bool Handle(in SDL_Event e)
    {
        var type = (SDL_EventType)e.type;
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            if (e.motion.which != SDL_TOUCH_MOUSEID)
                Move(view.FromPoints(e.motion.x, e.motion.y), 0);
            return true;
        }

        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            if (fingers.TryGetValue(e.tfinger.fingerID, out var moving))
                Move(view.FromFraction(e.tfinger.x, e.tfinger.y), moving);
            return true;
        }

        FlushMoves();
        var pointer = engine.Pointer;
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL_TOUCH_MOUSEID)
                    return true;
                var at = view.FromPoints(e.button.x, e.button.y);
                if (e.button.down)
                    pointer.Down(at, ButtonOf(e.button.Button));
                else
                    pointer.Up(at, ButtonOf(e.button.Button));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                pointer.Wheel(view.FromPoints(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y) * flip);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var id = FreeFingerId();
                fingers[e.tfinger.fingerID] = id;
                pointer.Down(view.FromFraction(e.tfinger.x, e.tfinger.y), 0, id);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (fingers.Remove(e.tfinger.fingerID, out var lifted))
                    pointer.Up(view.FromFraction(e.tfinger.x, e.tfinger.y), 0, lifted);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var down = KeyMap.ToKey(e.key.key);
                if (down != Engine.Input.Key.None)
                    pointer.KeyDown(down, KeyMap.ToModifiers(e.key.mod, commandIsControl));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var up = KeyMap.ToKey(e.key.key);
                if (up != Engine.Input.Key.None)
                    pointer.KeyUp(up);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = PtrToStringUTF8(e.text.text, false);
                if (!string.IsNullOrEmpty(text))
                    pointer.TextInput(text);
                return true;
            default:
                return false;
        }
    }

    private void Move(Vector2 position, int id)
    {
        if (pendingMove is { } move && move.Id != id)
            FlushMoves();
        pendingMove = (position, id);
    }

    /// <summary>Left is 0, right 1 and middle 2, as the game's handlers expect.</summary>
    private static int ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => (int)button - 1,
    };

    private int FreeFingerId()
    {
        var id = 1;
        while (fingers.ContainsValue(id))
            id++;
        return id;
    }
}
