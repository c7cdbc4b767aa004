namespace Harklet.Screens;

/// <summary>The age and story of the current session, which the player form overwrites while it is being filled in.</summary>
internal sealed class SessionSnapshot
{
    private readonly Session _session = Session.Instance;
    private readonly float _age = Session.Instance.calculatedAge;
    private readonly DynamicSceneLoader _loader = DynamicSceneLoader.Instance;
    private readonly string _storyVersion = DynamicSceneLoader.Instance.storyVersion;
    private readonly string _suffix = DynamicSceneLoader.Instance.suffix;

    public void Restore() => (_session.calculatedAge, _loader.storyVersion, _loader.suffix) = (_age, _storyVersion, _suffix);
}
