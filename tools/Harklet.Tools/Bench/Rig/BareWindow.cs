using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Harklet.Tools;

/// <summary>The least that a program on SDL and Skia can do: a window of one colour.</summary>
internal static unsafe class BareWindow
{
    public const string Argument = "--bare-window";

    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Any line of its pixels.</summary>
    public static SKColor[] Line => [.. Enumerable.Repeat(Colour, Width)];

    private static SKColor Colour => new(0x12, 0x34, 0x56);

    public static int Show()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("Bare", Width, Height, 0);
        var pixels = SDL_GetWindowSurface(window);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        surface.Canvas.Clear(Colour);

        SDL_Event next;
        do
            SDL_UpdateWindowSurface(window);
        while (SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT);
        return 0;
    }
}
