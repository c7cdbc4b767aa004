/*
 * Maps each SDL event to a call on the shared Input, with positions in the stage's pixels, y up.
 * Handle picks the case, and Click, Press and Touch deal with the events that need more than one
 * step. The mouse goes through the window's ToStage, while fingers are scaled here. The only state
 * kept between events is whether the left button is down.
 */
using static SDL.SDL_EventType;

namespace Harklet.Desktop;

/// <summary>Turns the window's events into the stage's.</summary>
internal sealed class InputTranslator(Window window, Input input)
{
    /// <summary>
    /// Left of and below the stage's corner at (0, 0), so it is a place that no point in the window
    /// maps to.
    /// </summary>
    private static readonly Vector2 Outside = new(-1);

    /// <summary>
    /// While the left button is held, leaving the window does not move the pointer to Outside, so a
    /// drag keeps its last position until the next motion or the release.
    /// </summary>
    private bool _mouseIsDown;

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(Input.Mouse, window.ToStage(next.motion.x, next.motion.y));
                break;
            // The condition covers both down and up, so other buttons do nothing and leave
            // _mouseIsDown alone.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Click(next.button);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !_mouseIsDown:
                input.Move(Input.Mouse, Outside);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(next.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(next.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                input.SetAppFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // With Control and Shift held the result is both; with Control, Alt and Shift it is Shift
        // alone. On a Mac, Command is what gives Control.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows reports AltGr, which types letters, as Control and Alt.
        var isShortcut = (held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return (isShortcut ? KeyModifiers.Control : 0) | ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0);
    }

    /// <summary>
    /// Null makes Press drop the key. Typed letters arrive separately, as text input.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => (uint)code switch
    {
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => null,
    };

    private void Press(in SDL_KeyboardEvent press)
    {
        // A key that presses buttons counts once however long it is held, or it would answer trials by itself.
        if (KeyOf(press.key) is { } key && !(press.repeat && key is Key.Enter or Key.Space))
            input.PressKey(key, ModifiersOf(press.mod));
    }

    private void Click(in SDL_MouseButtonEvent button)
    {
        var position = window.ToStage(button.x, button.y);
        _mouseIsDown = button.down;
        // The button event carries no modifiers, so they are asked of the keyboard.
        if (_mouseIsDown)
            input.Press(Input.Mouse, position, ModifiersOf(SDL_GetModState()));
        else
            input.Release(Input.Mouse, position);
    }

    private void Touch(in SDL_TouchFingerEvent finger)
    {
        // A touchpad's fingers are not on the screen; it speaks through the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE)
        {
            return;
        }

        // Clearing the top bit keeps the id from being negative.
        var id = (long)finger.fingerID & long.MaxValue;
        // Fingers come as fractions of the window, y down: (0.25, 0.25) in 800 by 600 pixels
        // becomes (200, 450).
        var position = new Vector2(finger.x * window.Pixels.Width, (1 - finger.y) * window.Pixels.Height);
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            input.Press(id, position);
        else if (finger.type == SDL_EVENT_FINGER_MOTION)
            input.Move(id, position);
        else
            input.Release(id, finger.type == SDL_EVENT_FINGER_UP ? position : Outside);
    }
}
