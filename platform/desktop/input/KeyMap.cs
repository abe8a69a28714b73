/*
 * Maps a key in two steps: codes that are equal on both sides are cast directly, and the rest go
 * through a table. A key found in neither gives KeyCode.None, which EventTranslator does not post.
 */
using SDL;

namespace Stage.Desktop;

/// <summary>Turns the keys SDL reports into the engine's key codes.</summary>
internal static class KeyMap
{
    public static KeyCode From(SDL_Keycode key)
    {
        // The cast below holds only while the engine's KeyCode values equal these numbers. Other
        // punctuation is not in the list and ends as None.
        var code = (uint)key;
        // Printable keys and a few controls share their ASCII values with the engine's codes.
        if (code is >= 'a' and <= 'z' or >= '0' and <= '9' or 8 or 9 or 13 or 27 or 32 or 127)
        {
            return (KeyCode)code;
        }
        // Keypad Enter shares Return's code, so the game cannot tell them apart. The function keys
        // map by offset, which needs F1 to F12 to be consecutive in both enums: F5 is F1 + 4.
        return key switch
        {
            SDL_Keycode.SDLK_UP => KeyCode.UpArrow,
            SDL_Keycode.SDLK_DOWN => KeyCode.DownArrow,
            SDL_Keycode.SDLK_LEFT => KeyCode.LeftArrow,
            SDL_Keycode.SDLK_RIGHT => KeyCode.RightArrow,
            SDL_Keycode.SDLK_INSERT => KeyCode.Insert,
            SDL_Keycode.SDLK_HOME => KeyCode.Home,
            SDL_Keycode.SDLK_END => KeyCode.End,
            SDL_Keycode.SDLK_PAGEUP => KeyCode.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => KeyCode.PageDown,
            SDL_Keycode.SDLK_KP_ENTER => KeyCode.Return,
            SDL_Keycode.SDLK_LSHIFT => KeyCode.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => KeyCode.RightShift,
            SDL_Keycode.SDLK_LCTRL => KeyCode.LeftControl,
            SDL_Keycode.SDLK_RCTRL => KeyCode.RightControl,
            SDL_Keycode.SDLK_LALT => KeyCode.LeftAlt,
            SDL_Keycode.SDLK_RALT => KeyCode.RightAlt,
            >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => KeyCode.F1 + (int)(key - SDL_Keycode.SDLK_F1),
            _ => KeyCode.None,
        };
    }
}
