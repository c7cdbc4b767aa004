using System.Globalization;

namespace Harklet.Autoplay;

/// <summary>Starts the scripted run when the app is up, watches it, and ends the app with its outcome.</summary>
public sealed class Autorun(int count) : Component
{
    private const float PatienceSeconds = 120;

    // Long enough for a sound server to start again.
    private const float SilenceSeconds = 20;

    private AutoPlayDashboard? _dashboard;
    private string _step = "start-up";
    private float _stepBegan;
    private float? _silentSince;

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnEnable() => Stage.UnhandledError += OnUnhandledError;

    protected override void OnDisable() => Stage.UnhandledError -= OnUnhandledError;

    protected override void OnUpdate()
    {
        if (_dashboard is { Step: not "" and var step } && step != _step)
            (_step, _stepBegan) = (step, Time.Real);
        else if (Time.Real - _stepBegan > PatienceSeconds)
            Fail("no progress for two minutes");

        // Without sound, game time is held until it comes back, and nobody is there to put the notice away.
        _silentSince = Stage.Mixer.HasDevice ? null : _silentSince ?? Time.Real;
        if (Time.Real - _silentSince > SilenceSeconds)
            Fail($"there has been no sound device for {SilenceSeconds:0} seconds, and the games cannot be played without one");
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Until(() => Stage.Scenes.IsLoaded(SceneNames.MainMenu));
        DynamicSceneLoader.Instance.LoadScene(SceneNames.Diagnostics, true);
        yield return Wait.Until(() => Stage.Scenes.IsLoaded(SceneNames.Diagnostics));

        _dashboard = AutoPlayDashboard.Instance;
        _dashboard.nValueField.Text = count.ToString(CultureInfo.InvariantCulture);
        _dashboard.RunAutomatedTest();
        yield return _dashboard.Runs!;

        // A screening that was played but not stored is lost, and a run that lost one has not passed.
        if (Closing.SaveForTheLastTime() is [_, ..] unsaved)
            Fail(string.Join("; ", unsaved));
        Stage.Quit();
    }

    private void OnUnhandledError(Exception error) => Fail("an unhandled error");

    private void Fail(string reason)
    {
        if (Stage.ExitCode is null)
            Log.Error($"The scripted run failed at {_step}: {reason}.");
        Stage.Quit(1);
    }
}
