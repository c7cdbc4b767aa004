namespace Harklet.Core;

/// <summary>A developer's shortcut into the story; outside debug builds it removes itself.</summary>
public sealed class Button_SkipToStory : Component, IPointerHandler
{
    public void OnPointerDown(PointerEvent press) { }

    public void OnClick(PointerEvent press) => Stage.Scenes.Load(SceneNames.FirstStory);

    protected override void OnStart()
    {
        if (!AppOptions.Current.IsDebugBuild)
            Node.Destroy();
    }
}
