namespace Harklet.Engine;

/// <summary>Everything that a run takes from the world outside it.</summary>
public sealed record HostServices
{
    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    /// <summary>Carries every request. The host keeps it and disposes of it.</summary>
    public required HttpMessageHandler Http { get; init; }

    /// <summary>An existing folder for records and preferences.</summary>
    public required string DataFolder { get; init; }

    public required string AssetFolder { get; init; }

    public required IDesktop Desktop { get; init; }

    public required ISoundInput SoundInput { get; init; }

    public required ILog Log { get; init; }
}
