using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>
/// The app in one of the games, played with the pointer by an eight-year-old. A script has a letter for each trial: R is right,
/// W is wrong, and a dash is no answer.
/// </summary>
internal abstract class GameApp<TSelf> : HeadlessApp where TSelf : GameApp<TSelf>
{
    private const double LongestWindow = 6;

    protected GameApp(HeadlessAppOptions? options) : base(options) => Session.Instance.calculatedAge = 8;

    protected abstract bool IsTrialOpen { get; }

    public abstract TSelf PassTutorial();

    public TSelf Play(string script)
    {
        foreach (var answer in script)
        {
            AwaitStimulus();
            Answer(answer);
        }

        return (TSelf)this;
    }

    public void Answer(char answer)
    {
        Assert.Contains(answer, "RW-");
        if (answer != '-')
            Pick(right: answer == 'R');
        RunUntil(() => !IsTrialOpen, answer == '-' ? LongestWindow : 0);
    }

    /// <summary>Runs up to the frame in which the next trial's word or tone begins.</summary>
    public abstract void AwaitStimulus();

    protected abstract void Pick(bool right);

    /// <summary>Opens a game in noise at its place in the story, as if the calibration had been played.</summary>
    protected void OpenInStory(string scene, LanguageCode story, Action<Session>? prepare)
    {
        Session.Instance.calibration.lin = 0.2f;
        prepare?.Invoke(Session.Instance);
        var loader = DynamicSceneLoader.Instance;
        loader.selectStoryLocal("Brisk", story.ToString());
        loader.currentScene = Array.IndexOf(Session.Instance.IsAdult ? loader.sceneListAdult : loader.sceneList, scene);
        Open($"{scene}_{story}", pushOnFlow: false);
    }
}
