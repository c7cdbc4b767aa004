namespace Harklet.LocalPortal;

/// <summary>How a <see cref="PortalServer"/> runs.</summary>
/// <param name="DataFolder">Where posted sessions and changed players are kept; one portal at a time can use it.</param>
public sealed record PortalOptions(string DataFolder)
{
    /// <summary>Plain http addresses on loopback. Port 0, the default, takes a free port.</summary>
    public IReadOnlyList<Uri> Urls { get; init; } = [new("http://127.0.0.1:0/")];

    /// <summary>A file that must exist; when null, <c>accounts.json</c> in the data folder is used if it is there.</summary>
    public string? AccountsFile { get; init; }

    /// <summary>The most sessions kept; past it the oldest anonymous one makes room, or a new one is refused.</summary>
    public int MostSessions { get; init; } = 5_000;

    /// <summary>The most sessions kept of one organisation, or anonymous ones.</summary>
    public int MostSessionsOfOneOrganisation { get; init; } = 1_000;

    /// <summary>Dates a player's latest test, and times the pauses after failed logins.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told, on any thread, of each fault of the portal's own.</summary>
    public Action<string>? LogError { get; init; }
}
