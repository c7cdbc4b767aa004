using System.Globalization;

namespace Harklet.Autoplay;

/// <summary>Starts the scripted run when the app is up, watches it, and ends the app with its outcome.</summary>
public sealed class Autorun(int count) : Component
{
    private const float PatienceSeconds = 120;

    private AutoPlayDashboard? _dashboard;
    private string _step = "start-up";
    private float _stepBegan;

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnEnable() => Stage.UnhandledError += OnUnhandledError;

    protected override void OnDisable() => Stage.UnhandledError -= OnUnhandledError;

    protected override void OnUpdate()
    {
        if (_dashboard is { Step: not "" and var step } && step != _step)
            (_step, _stepBegan) = (step, Time.Real);
        else if (Time.Real - _stepBegan > PatienceSeconds)
            Fail("no progress for two minutes");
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
