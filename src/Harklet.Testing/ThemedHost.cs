using Harklet.Look;

namespace Harklet.Testing;

/// <summary>A bare stage in the app's theme, for trying the kit's parts without the app.</summary>
public sealed class ThemedHost : HeadlessHost
{
    public ThemedHost(HeadlessOptions? options = null) : base(options) => Theme.Apply(Stage);
}
