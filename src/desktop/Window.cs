using SDL;
using static SDL.SDL3;

namespace Hedgerow.Desktop;

/// <summary>The native window: it resizes freely, letterboxes the canvas, and turns its events into the world's input.</summary>
public sealed unsafe class Window : IDisposable
{
    public const int MostQuadsAtOnce = 16_384;

    const float IconScale = 0.5f;

    static readonly int[] QuadCorners = [0, 1, 2, 2, 1, 3];
    static readonly int[] QuadIndices = [.. Enumerable.Range(0, MostQuadsAtOnce * 6).Select(i => i / 6 * 4 + QuadCorners[i % 6])];

    readonly SDL_Window* window;

    public Window(string title, bool hidden = false)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Left to itself the library would fall back to an invisible screen, and the game would seem to hang.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException($"there is no display to open a window on ({SDL_GetError()}).");

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_OPENGL;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(title, (int)Ui.Width, (int)Ui.Height, flags);
        Renderer = window is null ? null : SDL_CreateRenderer(window, "opengl");
        if (Renderer is null)
        {
            throw new CannotStartException(
                $"no OpenGL window could be opened ({SDL_GetError()}). On Debian, install libgl1 and libgl1-mesa-dri.");
        }
        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_SetRenderVSync(Renderer, hidden ? 0 : 1);
    }

    /// <summary>Whether typed text is wanted. It is off otherwise, so that an input method does not swallow the space bar.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                SDL_StartTextInput(window);
            else
                SDL_StopTextInput(window);
        }
    }

    /// <summary>The part of the window that shows the canvas, in pixels.</summary>
    public Rect Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return Letterbox(width, height);
        }
    }

    /// <summary>Sees every draw call, for whoever wants to measure them.</summary>
    public Action<nint, ReadOnlySpan<SDL_Vertex>>? Submitting { get; set; }

    internal SDL_Renderer* Renderer { get; }

    public static Rect Letterbox(int width, int height)
    {
        var scale = Math.Max(0.1f, Math.Min(width / Ui.Width, height / Ui.Height));
        var size = Vector2.Round(Ui.Screen.Size * scale);
        return new(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>Chooses the X display for windows opened after this.</summary>
    public static void UseDisplay(string display) => SDL_setenv_unsafe("DISPLAY", display, 1);

    public static void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public void SetIcon(Picture picture)
    {
        var icon = VectorArt.Draw(picture, IconScale);
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, Bitmap.Format, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Queues the pending events as input; false once the player has closed the window.</summary>
    public bool PumpEvents(Input input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    input.Move(ToCanvas(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    // The bars are no part of the game: a press there would pass beside a panel that covers the screen.
                    var at = ToCanvas(e.button.x, e.button.y);
                    if (Ui.Screen.Contains(at))
                        input.Press(at);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    input.Release(ToCanvas(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                    input.PressRightButton();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when (TakesText || !e.key.repeat) && KeyOf(e.key.key) is { } key:
                    input.Press(key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    input.Type(e.text.GetText() ?? "");
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Hears the window between frames, so that it keeps answering, and tells whether the player has closed it. The
    /// events stay queued for <see cref="PumpEvents"/>.
    /// </summary>
    public bool IsClosing()
    {
        SDL_PumpEvents();
        return SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT);
    }

    /// <summary>One draw call: quads of one texture, four corners each.</summary>
    public void Submit(nint texture, ReadOnlySpan<SDL_Vertex> corners)
    {
        Submitting?.Invoke(texture, corners);
        fixed (SDL_Vertex* first = corners)
        fixed (int* indices = QuadIndices)
            SDL_RenderGeometry(Renderer, (SDL_Texture*)texture, first, corners.Length, indices, corners.Length / 4 * 6);
    }

    public void Present() => SDL_RenderPresent(Renderer);

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    Vector2 ToCanvas(float x, float y)
    {
        var viewport = Viewport;
        return (new Vector2(x, y) * SDL_GetWindowPixelDensity(window) - viewport.Min) * Ui.Width / viewport.Width;
    }
}
