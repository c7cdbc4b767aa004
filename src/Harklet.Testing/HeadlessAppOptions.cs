using Harklet.Core;

namespace Harklet.Testing;

public sealed record HeadlessAppOptions : HeadlessOptions
{
    /// <summary>The machine's region, which the app takes when the portal names none.</summary>
    public string Region { get; init; } = "AU";

    /// <summary>The machine's culture, which gives the format of its dates.</summary>
    public string Culture { get; init; } = "en-AU";

    /// <summary>By default a release build, whatever build the tests are.</summary>
    public AppOptions App { get; init; } = new() { IsDebugBuild = false };
}
