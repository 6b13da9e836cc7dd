/*
 * Takes SDL events one at a time through Forward and passes them to the stage's Input as pointer,
 * wheel, key and text calls. Positions go through Pixel and keys through ToKey and ToModifiers on
 * the way. An event with no case, or whose guard fails, is dropped without a word.
 */
using static SDL.SDL_EventType;

namespace Ulvanta.Desktop;

/// <summary>Turns SDL's events into the stage's input. SDL reports the first finger on a touch screen as a mouse.</summary>
sealed unsafe class InputEvents(SDL_Window* window, Input input)
{
    public void Forward(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(Pixel(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A mouse event carries no modifier state, so SDL is asked what is held now; a key
                // event below brings its own.
                input.PointerDown(Pixel(e.button.x, e.button.y), ToModifiers(SDL_GetModState()));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(Pixel(e.button.x, e.button.y));
                // A lifted finger hovers nowhere, unlike a mouse. The leave follows the release,
                // so the press is finished at its position first.
                if (e.button.which == SDL_TOUCH_MOUSEID)
                    input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Only the position is scaled to pixels; the scroll amount is passed on as SDL
                // gives it.
                input.Wheel(Pixel(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;

            // A held key must not press a button again and again: that button may place a bet.
            case SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is { } key && !(e.key.repeat && key is Key.Enter or Key.Space or Key.Escape):
                // Repeats of other keys do pass, so a held Backspace or arrow goes on acting.
                input.KeyDown(key, ToModifiers(e.key.mod));
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Text(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Null makes the key-down guard fail, so an unlisted key arrives only as the text it types.
    /// </summary>
    static Key? ToKey(SDL_Keycode code) => (uint)code switch
    {
        SDLK_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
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
        SDLK_P => Key.P,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        SDLK_0 or SDLK_KP_0 => Key.D0,
        SDLK_1 or SDLK_KP_1 => Key.D1,
        SDLK_2 or SDLK_KP_2 => Key.D2,
        SDLK_3 or SDLK_KP_3 => Key.D3,
        SDLK_4 or SDLK_KP_4 => Key.D4,
        SDLK_5 or SDLK_KP_5 => Key.D5,
        SDLK_6 or SDLK_KP_6 => Key.D6,
        SDLK_7 or SDLK_KP_7 => Key.D7,
        SDLK_8 or SDLK_KP_8 => Key.D8,
        SDLK_9 or SDLK_KP_9 => Key.D9,
        _ => null,
    };

    static Modifiers ToModifiers(SDL_Keymod held)
    {
        bool Holds(SDL_Keymod keys) => (held & keys) != 0;

        // Ctrl with Alt is how Windows reports AltGr, which types a letter.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var control = Holds(command) && !Holds(SDL_Keymod.SDL_KMOD_ALT);
        // Ctrl with Shift gives both flags; Ctrl with Alt and Shift gives Shift alone.
        return (control ? Modifiers.Control : Modifiers.None) | (Holds(SDL_Keymod.SDL_KMOD_SHIFT) ? Modifiers.Shift : Modifiers.None);
    }

    /// <summary>
    /// SDL reports window coordinates, while the stage is sized in pixels: at density 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    Vector2 Pixel(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
}
