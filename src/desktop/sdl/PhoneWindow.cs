using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>The window, with the phone letterboxed in it and drawn at the display's real pixels.</summary>
internal sealed unsafe class PhoneWindow : IDisposable
{
    private const float SmallestScale = 0.25f;
    private const int IconSide = 128;

    /// <summary>Skia's BGRA, as SDL names it.</summary>
    private const SDL_PixelFormat PictureFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private SKBitmap _picture = new();
    private SKCanvas? _canvas;
    private SKSurface? _direct;
    private (nint Pixels, int Width, int Height, int Pitch) _target;
    private bool _stale = true;

    /// <summary>A move or resize this soon before the window is maximised or made full screen was the change itself.</summary>
    private const ulong ModeChangeNs = 1_000_000_000;

    /// <summary>The place and size to come back to from maximised or full screen, and to open at next time.</summary>
    private SDL_Rect _normal;

    private SDL_Rect _before;
    private ulong _lastChangeNs;

    /// <summary>
    /// Opened maximised or full screen: the window manager's moves on the way there say nothing of where the window
    /// stands when it is restored, so the saved place holds until then.
    /// </summary>
    private bool _holdingSavedPlace;

    private readonly WindowModes _modes;

    private PhoneWindow(SDL_Window* handle, WindowModes modes)
    {
        Handle = handle;
        _modes = modes;
        KeepNormalBounds(0);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In the units of mouse events, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(width, height);
        }
    }

    public bool FullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    private bool Maximized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;

    /// <summary>Where it stood when the game last closed, or at the size that the desktop's scale asks for.</summary>
    /// <param name="icon">The icon from <see cref="ReadIcon"/>.</param>
    public static PhoneWindow? Open(Task<SKBitmap?> icon)
    {
        // X11 takes pixels as they are; going through GL there costs 100 MB and, without a GPU, 2 ms a frame.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var (size, smallest) = (Display.SizeInPoints * OpeningScale(), Display.SizeInPoints * SmallestScale);
        var placed = WindowPlacement.Load(Folders.Data)?.OntoDisplays(UsableDisplays());
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var place = placed is null
            ? Centred(size)
            : new SDL_Rect
            {
                x = placed.X,
                y = placed.Y,
                w = placed.Width,
                h = placed.Height,
            };
        // A place that the system will not give the window is not worth failing the start for.
        var handle = Create(place, flags);
        if (handle is null && placed is not null)
            handle = Create(Centred(size), flags);
        if (handle is null)
            return null;
        SDL_SetWindowMinimumSize(handle, (int)smallest.X, (int)smallest.Y);
        using (var picture = icon.Result)
            SetIcon(handle, picture);
        var window = new PhoneWindow(handle, new(placed?.Maximized == true, placed?.FullScreen == true));
        if (placed is { Maximized: true } or { FullScreen: true })
            (window._normal, window._holdingSavedPlace) = (place, true);
        if (placed?.Maximized == true)
            SDL_MaximizeWindow(handle);
        if (placed?.FullScreen == true)
            SDL_SetWindowFullscreen(handle, true);
        return window;
    }

    public void ToggleFullScreen()
    {
        if (!SDL_SetWindowFullscreen(Handle, !FullScreen))
            Log.Warn($"The window could not change to or from full screen: {SDL_GetError()}");
    }

    /// <summary>Called as the window is maximised, restored, or made or left full screen.</summary>
    public void Saw(WindowChange change)
    {
        _modes.Saw(change, FullScreen);
        // A window that opened full screen was never maximised beneath it, so the system would restore it to normal.
        if (change == WindowChange.LeftFullScreen && _modes.Maximized && !Maximized)
            SDL_MaximizeWindow(Handle);
    }

    /// <summary>Called as the window moves or changes size: what it does maximised or full screen is not kept.</summary>
    public void KeepNormalBounds(ulong atNs)
    {
        if (_holdingSavedPlace || FullScreen || Maximized)
            return;
        SDL_Rect bounds;
        SDL_GetWindowPosition(Handle, &bounds.x, &bounds.y);
        SDL_GetWindowSize(Handle, &bounds.w, &bounds.h);
        // A move and a resize that come together are one change, and what stood before is what stood before both.
        if (atNs - _lastChangeNs >= ModeChangeNs)
            _before = _normal;
        (_normal, _lastChangeNs) = (bounds, atNs);
    }

    /// <summary>Called as the window comes back from maximised or full screen, to where it is kept from then on.</summary>
    public void Restored() => _holdingSavedPlace = false;

    /// <summary>
    /// Called as the window is maximised or made full screen. Some window managers move it there before they say so,
    /// and that move is not where the window stood.
    /// </summary>
    public void ForgetModeChange(ulong atNs)
    {
        if (atNs - _lastChangeNs < ModeChangeNs && _before.w > 0)
            _normal = _before;
    }

    /// <summary>From a place in the window to the phone's screen pixels, y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var phone = Letterbox(Size);
        return new Vector2(x - phone.X, phone.Max.Y - y)
            / phone.Size
            * new Vector2(Display.Width, Display.Height);
    }

    public SDL_Rect ToWindow(Rect screen)
    {
        var phone = Letterbox(Size);
        var scale = phone.Height / Display.Height;
        return Whole(
            new(
                new Vector2(phone.X + screen.X * scale, phone.Max.Y - screen.Max.Y * scale),
                screen.Size * scale
            )
        );
    }

    /// <summary>The window was resized or uncovered, and must be shown again though the scene is as it was.</summary>
    public void Invalidate() => _stale = true;

    public void Present()
    {
        if (MainLoop.Paused || !(_stale || Scene.NeedsDraw))
            return;
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null)
            return;
        var phone = Whole(Letterbox(new(surface->w, surface->h)));
        if (phone.w <= 0 || phone.h <= 0)
            return;

        var locked = SDL_MUSTLOCK(surface);
        if (locked && !SDL_LockSurface(surface))
            return;
        var drawn = Draw(surface, phone);
        if (locked)
            SDL_UnlockSurface(surface);
        if (drawn.IsEmpty)
            return;

        var target = new SDL_Rect
        {
            x = phone.x + drawn.Left,
            y = phone.y + drawn.Top,
            w = drawn.Width,
            h = drawn.Height,
        };
        _stale = !(
            _stale ? SDL_UpdateWindowSurface(Handle) : SDL_UpdateWindowSurfaceRects(Handle, &target, 1)
        );
    }

    public void Dispose()
    {
        new WindowPlacement(
            _normal.x,
            _normal.y,
            _normal.w,
            _normal.h,
            _modes.Maximized,
            _modes.FullScreen
        ).Save(Folders.Data);
        _direct?.Dispose();
        _canvas?.Dispose();
        _picture.Dispose();
        SDL_DestroyWindow(Handle);
    }

    /// <returns>The pixels of the phone that are new.</returns>
    private SKRectI Draw(SDL_Surface* surface, SDL_Rect phone)
    {
        var size = new SKSizeI(phone.w, phone.h);
        var direct = surface->format is PictureFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var canvas = direct ? DirectCanvas(surface, phone) : OwnCanvas(size);
        if (!_stale)
        {
            var changed = Renderer.DrawChanges(canvas, size);
            if (!direct)
                Copy(changed, surface, phone);
            return changed;
        }

        SDL_ClearSurface(surface, 0.04f, 0.04f, 0.05f, 1);
        Renderer.Draw(canvas, size);
        if (!direct)
            Copy(SKRectI.Create(size), surface, phone);
        return SKRectI.Create(size);
    }

    /// <summary>
    /// A canvas on the window's own pixels where the phone lies in them. They stay from one frame to the next, so only
    /// what changed is drawn again, and nothing is copied.
    /// </summary>
    private SKCanvas DirectCanvas(SDL_Surface* surface, SDL_Rect phone)
    {
        var pixels = (nint)surface->pixels + phone.y * surface->pitch + phone.x * 4;
        var target = (pixels, phone.w, phone.h, surface->pitch);
        if (_direct is null || _target != target)
        {
            _direct?.Dispose();
            _direct = SKSurface.Create(
                new SKImageInfo(phone.w, phone.h, SKColorType.Bgra8888, SKAlphaType.Opaque),
                pixels,
                surface->pitch
            );
            (_target, _stale) = (target, true);
        }
        return _direct.Canvas;
    }

    /// <summary>For a window whose pixels are laid out otherwise: a picture of our own, copied over.</summary>
    private SKCanvas OwnCanvas(SKSizeI size)
    {
        if (_canvas is null || _picture.Info.Size != size)
        {
            _canvas?.Dispose();
            _picture.Dispose();
            _picture = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            (_canvas, _stale) = (new(_picture), true);
        }
        return _canvas;
    }

    private void Copy(SKRectI drawn, SDL_Surface* surface, SDL_Rect phone)
    {
        if (drawn.IsEmpty)
            return;
        var source = new SDL_Rect
        {
            x = drawn.Left,
            y = drawn.Top,
            w = drawn.Width,
            h = drawn.Height,
        };
        var target = source with { x = phone.x + source.x, y = phone.y + source.y };
        var picture = SDL_CreateSurfaceFrom(
            _picture.Width,
            _picture.Height,
            PictureFormat,
            _picture.GetPixels(),
            _picture.RowBytes
        );
        SDL_BlitSurface(picture, &source, surface, &target);
        SDL_DestroySurface(picture);
    }

    private static Rect Letterbox(Vector2 room)
    {
        var fit = room / Display.SizeInPoints;
        var size = Vector2.Round(Display.SizeInPoints * Math.Min(fit.X, fit.Y));
        return new(Vector2.Truncate((room - size) / 2), size);
    }

    private static SDL_Rect Whole(Rect rect) =>
        new()
        {
            x = (int)rect.X,
            y = (int)rect.Y,
            w = (int)rect.Width,
            h = (int)rect.Height,
        };

    /// <summary>The desktop's scale on the first display, where the window opens, and what the window may grow to.</summary>
    private static float OpeningScale()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return 1;
        var size = OpeningSize.Of(
            Display.SizeInPoints,
            SDL_GetDisplayContentScale(display),
            new(usable.w, usable.h)
        );
        return size.Y / Display.SizeInPoints.Y;
    }

    private static SDL_Rect Centred(Vector2 size) =>
        new()
        {
            x = (int)SDL_WINDOWPOS_CENTERED,
            y = (int)SDL_WINDOWPOS_CENTERED,
            w = Maths.Round(size.X),
            h = Maths.Round(size.Y),
        };

    private static SDL_Window* Create(SDL_Rect place, SDL_WindowFlags flags)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_WINDOW_CREATE_TITLE_STRING, "Zelvo");
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_X_NUMBER, place.x);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_Y_NUMBER, place.y);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, place.w);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, place.h);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)flags);
        var handle = SDL_CreateWindowWithProperties(properties);
        SDL_DestroyProperties(properties);
        return handle;
    }

    private static List<Rect> UsableDisplays()
    {
        var displays = new List<Rect>();
        var primary = SDL_GetPrimaryDisplay();
        using var all = SDL_GetDisplays();
        if (all is null)
            return displays;
        for (var i = 0; i < all.Count; i++)
        {
            SDL_Rect usable;
            if (!SDL_GetDisplayUsableBounds(all[i], &usable))
                continue;
            displays.Insert(
                all[i] == primary ? 0 : displays.Count,
                new(usable.x, usable.y, usable.w, usable.h)
            );
        }
        return displays;
    }

    /// <summary>The game's icon at the size a window takes it, or null.</summary>
    public static SKBitmap? ReadIcon()
    {
        using var art = SKImage.FromEncodedData(Path.Combine(Folders.Content, "zv/media/app_icon.png"));
        var icon = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (
            art?.ScalePixels(
                icon.PeekPixels(),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            ) == true
        )
            return icon;
        icon.Dispose();
        return null;
    }

    private static void SetIcon(SDL_Window* window, SKBitmap? icon)
    {
        if (icon is null)
            return;
        var surface = SDL_CreateSurfaceFrom(
            IconSide,
            IconSide,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
