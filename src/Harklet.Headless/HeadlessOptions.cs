namespace Harklet.Headless;

/// <summary>The world that a headless run finds itself in.</summary>
public record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The date and time at start-up; local time is UTC.</summary>
    public DateTime Now { get; init; } = new(2026, 6, 15, 10, 0, 0);

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Without one, the run gets a temporary folder that ends with it.</summary>
    public string? DataFolder { get; init; }

    public HttpMessageHandler Http { get; init; } = new NoNetwork();

    /// <summary>Without them, an Australian machine.</summary>
    public DeviceFacts? Device { get; init; }
}
