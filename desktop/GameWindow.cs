using System.Text;
using SkiaSharp;

namespace Tallowfen.Desktop;

/// <summary>The desktop cannot give the game what it needs. The message is for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);

/// <summary>A native window with a Skia canvas on OpenGL.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int StencilBits = 8;
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private readonly delegate* unmanaged<void> glFinish;
    private readonly WindowSize smallest;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <param name="size">None fits the display.</param>
    public GameWindow(WindowSize? size)
    {
        SDL_SetAppMetadata("Velmora", null, "velmora");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DesktopException("There is no display to open a window on.");

        size ??= FitDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("Velmora", size.Width, size.Height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);

        // Skia would take an EGL entry point that the loader merely knows of as a sign that the context is EGL's.
        var gl = context is null
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        skia =
            (gl is null ? null : GRContext.CreateGl(gl))
            ?? throw new DesktopException($"OpenGL is not available. {SDL_GetError()}");
        skia.SetResourceCacheLimit(64 << 20);
        glFinish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");

        // A quarter of the screen each way, where the smallest text can still be read, or the size asked for if less.
        smallest = new(Math.Min(Screen.Width / 4, size.Width), Math.Min(size.ScreenHeight / 4, size.Height));
        SDL_SetWindowMinimumSize(window, smallest.Width, smallest.Height);
        WaitsForDisplay = true;
    }

    /// <summary>Tells a player who started the game from a desktop, with no terminal to read, why it cannot start.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Velmora", Wrapped(message), null);

    // Some systems' boxes don't wrap, and a long path would run off the screen.
    private static string Wrapped(string message, int width = 60)
    {
        var wrapped = new StringBuilder();
        var lineStart = 0;
        foreach (var word in message.Split(' '))
        {
            if (wrapped.Length > lineStart)
            {
                var fits = wrapped.Length - lineStart + 1 + word.Length <= width;
                wrapped.Append(fits ? ' ' : '\n');
                if (!fits)
                    lineStart = wrapped.Length;
            }
            wrapped.Append(word);
        }
        return wrapped.ToString();
    }

    /// <summary>In the units that the pointer is reported in.</summary>
    public WindowSize Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            return new(width, height);
        }
    }

    public (int Width, int Height) Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>
    /// Grows the window back to its smallest size where something made it smaller: the minimum is only a wish that the
    /// window manager is told of, which some ignore and a display without one never hears.
    /// </summary>
    public void KeepSmallestSize()
    {
        var size = Size;
        if (size.Width < smallest.Width || size.Height < smallest.Height)
            SDL_SetWindowSize(window, Math.Max(size.Width, smallest.Width), Math.Max(size.Height, smallest.Height));
    }

    public bool WaitsForDisplay
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public void SetIcon(byte[] png)
    {
        using var icon = SKBitmap.Decode(
            png,
            SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul)
        );
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    public SKCanvas BeginFrame()
    {
        var (width, height) = Pixels;
        if (surface is null || target!.Width != width || target.Height != height)
        {
            DropSurface();
            target = new(
                width,
                height,
                sampleCount: 0,
                StencilBits,
                new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat())
            );
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Waits until the driver has really drawn everything, for timing a frame.</summary>
    public void Finish() => glFinish();

    public void Dispose()
    {
        DropSurface();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static WindowSize FitDisplay()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(usable.h * ShareOfDisplay)
            : 960;
        var units = usable.w > 0 ? Math.Min(height / 16, usable.w / 9) : height / 16;
        return new(units * 9, units * 16);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
