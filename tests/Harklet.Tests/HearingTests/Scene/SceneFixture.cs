using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>An empty stage in the app's theme at 50 frames a second, so that times and frames divide evenly.</summary>
public abstract class SceneFixture : IDisposable
{
    protected static Picture Red { get; } = Picture.Plain("Red", new(100), Colour.Red);

    protected ThemedHost Host { get; } = new() { FrameLength = TimeSpan.FromSeconds(0.02) };

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but found {actual}.");

    /// <summary>A node in the scene, before any frame has run for it.</summary>
    protected Node Put(params ReadOnlySpan<INodePart?> parts) => Host.Stage.Scenes.Root.Add(new Node("subject", parts));
}
