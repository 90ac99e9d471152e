/*
 * Turns SDL's events into input for the stage, and judges which of them call for a new drawing.
 * The loop calls Pump at the start of each frame, before it steps the stage. Pump first brings the
 * input method in line with the focused text field, then empties SDL's queue through Report.
 * Report passes pointer, key, text and focus events on, with positions converted from window
 * points to the stage's units. What outlasts the call is kept in fields: whether the window is
 * closing, has lost the focus or was uncovered.
 */
using static SDL.SDL_EventType;

namespace LunarCouturier.Desktop;

unsafe partial class Window
{
    bool hasLostFocus;

    /// <summary>Whether something happened to the window since the last frame shown, which may have spoilt what it shows.</summary>
    bool isUncovered = true;

    /// <summary>
    /// Nothing here sets it back, so one request to quit is enough; the loop looks at it before
    /// each frame.
    /// </summary>
    public bool IsClosing { get; private set; }

    /// <summary>
    /// Tells the stage all that has happened to the window since the last call. True when the window needs drawing
    /// whatever the stage shows: it was uncovered, resized or moved, or a player did something.
    /// </summary>
    public bool Pump(Stage stage)
    {
        // Done before the events are read, so it goes by the focus and the caret that the stage's
        // last step left behind.
        FollowTextField(stage);
        var isDisturbed = false;
        SDL_Event happening;
        // The |= calls Report for each event, even once the answer is true; a || would skip it,
        // and lose the input.
        while (SDL_PollEvent(&happening))
            isDisturbed |= Report(happening, stage);
        return isDisturbed;
    }

    /// <summary>
    /// Relies on SDL numbering related events in a row: the keyboard range, for instance, takes in
    /// key releases and text input too. An event outside these ranges, such as SDL_EVENT_QUIT, asks
    /// for no drawing.
    /// </summary>
    static bool Disturbs(SDL_EventType type) =>
        type
            is >= SDL_EVENT_WINDOW_FIRST
                and <= SDL_EVENT_WINDOW_LAST
                or >= SDL_EVENT_KEY_DOWN
                and <= SDL_EVENT_TEXT_EDITING_CANDIDATES
                or >= SDL_EVENT_MOUSE_MOTION
                and <= SDL_EVENT_MOUSE_REMOVED
                or >= SDL_EVENT_FINGER_DOWN
                and <= SDL_EVENT_FINGER_CANCELED
                or SDL_EVENT_RENDER_TARGETS_RESET
                or SDL_EVENT_RENDER_DEVICE_RESET;

    /// <summary>
    /// Null, as for a side button, makes the guard in Report fail, so the stage does not hear of
    /// the click.
    /// </summary>
    static MouseButton? ButtonOf(SDL_MouseButtonEvent click) =>
        click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Names only the keys that act as commands. Letters reach the stage as text events instead, so
    /// V counts here only with Ctrl or the GUI key held, on either side of the keyboard; plain V
    /// gives null.
    /// </summary>
    static Key? KeyOf(SDL_KeyboardEvent stroke) =>
        stroke.key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_V when (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 =>
                Key.Paste,
            _ => null,
        };

    /// <summary>
    /// The result depends on the event's type alone, so an event that no case takes, such as a key
    /// without a name here, can still cause a drawing.
    /// </summary>
    bool Report(in SDL_Event happening, Stage stage)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                stage.Input.Move(OnStage(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(happening.button) is { } button:
                stage.Input.Press(OnStage(happening.button.x, happening.button.y), button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happening.button) is { } button:
                stage.Input.Release(OnStage(happening.button.x, happening.button.y), button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = happening.wheel;
                stage.Input.Wheel(OnStage(wheel.mouse_x, wheel.mouse_y), new(wheel.x, wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is { } key:
                stage.Keyboard.Press(key);
                break;
            // SDL has already applied the keyboard layout and the input method, so this is
            // finished text, possibly of several characters.
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(happening.text.GetText() ?? "");
                break;
            // Text that the input method is still composing; it is not final until it comes as
            // SDL_EVENT_TEXT_INPUT.
            case SDL_EVENT_TEXT_EDITING:
                stage.Keyboard.Compose(happening.edit.GetText() ?? "");
                break;
            // A loss is always passed on, a gain only after a loss. So a gain that comes first, as
            // when the window opens, does not reach the stage.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
            case SDL_EVENT_WINDOW_FOCUS_GAINED when hasLostFocus:
                hasLostFocus = happening.Type == SDL_EVENT_WINDOW_FOCUS_LOST;
                stage.SetFocus(!hasLostFocus);
                break;
            case SDL_EVENT_QUIT:
                IsClosing = true;
                break;
        }
        // Narrower than Disturbs: moving the mouse asks for a drawing, but does not spoil what the
        // window shows. It adds to the flag, as a frame may pass without being drawn.
        isUncovered |= happening.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST;
        return Disturbs(happening.Type);
    }

    /// <summary>Events come in the window's points, of which a dense display has fewer than pixels.</summary>
    Vector2 OnStage(float x, float y) => Viewport.ToStage(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    /// <summary>Wakes the input method while a field has the focus, and tells it where the caret is.</summary>
    void FollowTextField(Stage stage)
    {
        if (stage.Keyboard.Focused is not { CaretRect: var caret })
        {
            // This runs in every frame, so SDL is asked first, and told to stop or start only when
            // that changes something.
            if (SDL_TextInputActive(handle))
                SDL_StopTextInput(handle);
            return;
        }

        // The way back from OnStage: stage units become pixels, and dividing by the density makes
        // them window points. At a density of 2 and a scale of 3, a caret 20 units high is 60
        // pixels, or 30 points.
        var density = SDL_GetWindowPixelDensity(handle);
        var corner = Viewport.ToPixel(caret.At(Anchor.TopLeft)) / density;
        var height = caret.Size.Y * Viewport.Scale / density;
        var area = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = 1,
            h = (int)height,
        };
        // Set in every frame, since the caret moves while the player types, and before the start,
        // so that the input method knows the place when it wakes.
        SDL_SetTextInputArea(handle, &area, 0);
        if (!SDL_TextInputActive(handle))
            SDL_StartTextInput(handle);
    }
}
