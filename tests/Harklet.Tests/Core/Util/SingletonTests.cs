/*
 * Checks the two lives of a Singleton: one made on first use survives a scene change, while one
 * placed in a scene ends with it and is not made again. ChangeScene loads an empty scene and steps
 * the host so that the change takes effect.
 */
using Harklet.Headless;

namespace Harklet.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SingletonTests() => _host.Stage.Scenes.Register(new SceneDefinition("Next", () => new Node("Next")));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_service_made_on_first_use_outlives_the_scene()
    {
        var service = Service.Instance;
        ChangeScene();

        Assert.Same(service, Service.Instance);
        Assert.Same(service.Node, _host.Find("(singleton) Service"));
        Assert.Single(_host.Log.Lines);
    }

    [Theory]
    [InlineData(1, LogLevel.Info)]
    [InlineData(2, LogLevel.Error)]
    public void A_placed_service_is_used_and_ends_for_good_with_its_scene(int placed, LogLevel logged)
    {
        Node[] nodes = [.. Enumerable.Range(0, placed).Select(_ => _host.Show(new Node("Placed", new Service())))];

        Assert.Same(nodes[0], Service.Instance.Node);
        // One placed service is logged as information; a second is logged as an error and the
        // first stays in use.
        Assert.Equal(logged, Assert.Single(_host.Log.Entries).Level);

        ChangeScene();
        Assert.Null(Service.Instance);
        // Another singleton type is still made on demand, so the ending applies to Service alone.
        Assert.NotNull(AdultCalibrationDataManager.Instance);
    }

    private void ChangeScene()
    {
        _host.Stage.Scenes.Load("Next");
        _host.Step();
    }

    private sealed class Service : Singleton<Service>;
}
