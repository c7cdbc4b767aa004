namespace Harklet.Core;

/// <summary>A screen that goes on to the next scene at any touch or click.</summary>
public sealed class DemoUIController : Component
{
    private static readonly RunLocal<bool> IsDemoMode = new();

    public static bool isDemoMode { get => IsDemoMode.Value; set => IsDemoMode.Value = value; }

    protected override void OnUpdate()
    {
        if (!Stage.Input.IsTouching && !Stage.Input.PointerWentDown)
            return;
        isDemoMode = true;
        DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex + 1);
    }
}
