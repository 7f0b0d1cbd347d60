/*
 * Owns the window's handle and a Skia surface laid over SDL's own pixel memory. Present wraps that
 * memory when no surface is held, has Renderer draw into it and tells SDL which rectangles
 * changed; Invalidate drops the surface, so the next Present wraps it anew and sets Viewport.
 * ToCanvas and ToPoints convert between points, pixels and canvas units by that Viewport, which is
 * zero by zero until a surface has first been wrapped.
 */
using System.Numerics;
using Kuai.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kuai.Desktop;

/// <summary>The SDL window. The scene is drawn straight into its surface, and only changed parts are sent on.</summary>
internal sealed unsafe class NativeWindow
{
    public const string Title = "Kuai";

    private const int IconSide = 128;

    private SKSurface? surface;

    public NativeWindow(WindowSize size)
    {
        const SDL_WindowFlags Flags = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
        Handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
        if (Handle is null)
            throw new LaunchException($"The window can't be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, WindowSize.Smallest, WindowSize.Smallest);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In pixels, of which a high-density screen has several to one of the window's points.</summary>
    public Viewport Viewport { get; private set; }

    public void Show() => SDL_ShowWindow(Handle);

    public Vector2 ToCanvas(float pointX, float pointY)
    {
        // The mouse comes in points but Viewport counts pixels: at a density of 2, point (100, 50)
        // is pixel (200, 100).
        float density = SDL_GetWindowPixelDensity(Handle);
        return Viewport.ToCanvas(pointX * density, pointY * density);
    }

    public SDL_Rect ToPoints(Area area)
    {
        float density = SDL_GetWindowPixelDensity(Handle);
        // Units times scale are pixels, and pixels over density are points: 200 units at scale 0.5
        // and density 2 make 50 points.
        var size = area.Size * Viewport.Scale / density;
        var corner = Viewport.ToPixels(area.Centre) / density - size / 2;
        return new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
    }

    /// <summary>The window has been resized or uncovered: the next frame fetches its surface again and fills it.</summary>
    public void Invalidate()
    {
        // SDL replaces the window's pixels when its size changes, so a surface kept longer would
        // draw into memory that is gone.
        surface?.Dispose();
        surface = null;
    }

    /// <returns>Whether anything had to be drawn.</returns>
    public bool Present()
    {
        if ((surface ??= WrapSurface()) is not { } target)
            return false;

        var drawn = Renderer.Render(target.Canvas, Viewport);
        if (drawn.IsEmpty)
            return false;

        var parts = stackalloc SDL_Rect[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
            parts[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };

        SDL_UpdateWindowSurfaceRects(Handle, parts, drawn.Length);
        return true;
    }

    public void SetIcon(Sprite icon)
    {
        using var image = icon.Rasterize(IconSide / icon.Size.X);
        // Unpremultiplied, as SDL expects of an icon; ReadPixels converts from Skia's
        // premultiplied image.
        using var pixels = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());

        // This surface borrows the bitmap's memory, so it has to be destroyed before the bitmap is
        // disposed of at the end of the method.
        var wrapped = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, wrapped);
        SDL_DestroySurface(wrapped);
    }

    private SKSurface? WrapSurface()
    {
        var pixels = SDL_GetWindowSurface(Handle);
        if (pixels is null)
            return null;

        // SDL names these formats from a word's highest byte down, Skia by the order in memory, so
        // on a little-endian machine ARGB is Bgra.
        var colorType = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            var other => throw new LaunchException($"The display's pixel format {other} is not supported."),
        };
        Viewport = new Viewport(pixels->w, pixels->h);
        // Needed even at an unchanged size, as after an exposure: Render would otherwise find
        // nothing new and leave the fresh surface unpainted.
        Renderer.Invalidate();
        return SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, colorType), pixels->pixels, pixels->pitch);
    }
}
