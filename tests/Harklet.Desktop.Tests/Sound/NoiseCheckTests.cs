/*
 * Drives the noise check as a user would, with real mouse clicks in a real window and a tone
 * played into the virtual microphone. OpenCheck launches the app and loads the scene, Hum plays a
 * tone of known level through pacat, and Click presses buttons through xdotool. State inside the
 * app is read through the window's Ask and Await. A hum has to reach the meter before measuring
 * starts, or the silence before it would count too.
 */
using System.Runtime.InteropServices;
using Harklet.App;
using Harklet.Core;
using Harklet.HearingTests;

namespace Harklet.Desktop.Tests;

/// <summary>The noise check in the real window, listening to a virtual room.</summary>
public sealed class NoiseCheckTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RealWindow _window = new();

    /// <summary>
    /// The window closes before the folder that holds the played file is removed.
    /// </summary>
    public void Dispose()
    {
        _window.Dispose();
        _folder.Dispose();
    }

    [ServerTheory]
    [InlineData(-90, "T_NOISE_QUIET")]
    [InlineData(-62, "T_NOISE_SOME")]
    [InlineData(-40, "T_NOISE_LOUD")]
    public void A_hum_in_the_room_gets_its_verdict_and_is_stored(int level, string verdict)
    {
        using var hum = Hum(level);
        OpenCheck();
        // Waits until the meter shows the hum, since pacat takes a moment to start.
        _window.Await(() => MathF.Round(MicInput.MicLoudnessinDecibels) == level);

        Click("Button Measure");
        _window.Await(() => _window.Stage.Find(verdict) is not null);
        Click("Button Proceed");

        _window.Await(() => _window.Stage.Scenes.IsLoaded(SceneNames.SessionOverview));
        Assert.Equal(level, _window.Ask(() => Session.Instance.backgroundNoiseDb)!.Value, tolerance: 1f);
    }

    [ServerFact]
    public void A_dead_silent_microphone_gets_no_verdict()
    {
        // No hum is played, so the microphone delivers pure silence, which must be reported as
        // such and not as a quiet room.
        OpenCheck();
        Click("Button Measure");

        _window.Await(() => _window.Stage.Find("T_NOISE_DEAF") is not null);
    }

    [ServerFact]
    public void Measuring_again_leads_a_new_user_to_a_second_verdict()
    {
        // Not a using declaration, because this hum has to stop halfway through the test.
        var loud = Hum(-40);
        OpenCheck();
        _window.Await(() => MathF.Round(MicInput.MicLoudnessinDecibels) == -40);
        Click("Button Measure");
        _window.Await(() => _window.Stage.Find("T_NOISE_LOUD") is not null);

        // The room is made quieter, and the user asks for a second measurement.
        loud.Dispose();
        using var quiet = Hum(-90);
        _window.Await(() => MathF.Round(MicInput.MicLoudnessinDecibels) == -90);
        // Both texts are read before the click, which may change what the screen shows.
        var (again, measure) = _window.Ask(() => (TextOf("Button Again"), Translator.Text("T_NOISE_MEASURE")));
        Click("Button Again");

        // Words that promise a measurement are waited on; otherwise the user does what the screen says next.
        if (!again.Contains(measure, StringComparison.CurrentCultureIgnoreCase))
        {
            _window.Await(() => _window.Stage.Find("Button Measure") is { IsShown: true }
                && _window.Stage.Find<MicSequence>()!.textAssessment.Text.Contains(measure, StringComparison.Ordinal));
            Click("Button Measure");
        }

        _window.Await(() => _window.Stage.Find("T_NOISE_QUIET") is not null);
        // Shows that the second measurement starts afresh: mixing in the first, at -40, would pull
        // the average far above -90.
        Assert.Equal(-90, _window.Ask(() => _window.Stage.Find<MicSequence>()!.averagedDb), tolerance: 1f);
    }

    private string TextOf(string name) => _window.Stage.Find(name)!.RequireInChildren<Label>().Text;

    /// <summary>Plays a minute of 1 kHz whose peak gives this reading.</summary>
    private Child Hum(int level)
    {
        // The meter reads 40 times the base-10 logarithm of the peak, hence the division by 40 and
        // not 20: -40 needs a peak of 0.1, and -90 one of about 0.0056.
        var peak = MathF.Pow(10, level / 40f);
        // At 48,000 samples a second, 48 samples make one cycle of 1 kHz. The remainder keeps the
        // angle small, where a float would lose precision over 2.88 million samples.
        float[] samples = [.. Enumerable.Range(0, 60 * 48_000).Select(i => peak * MathF.Sin(MathF.Tau * (i % 48) / 48))];
        var file = _folder.PathOf("hum");
        File.WriteAllBytes(file, MemoryMarshal.AsBytes(samples.AsSpan()));
        // Raw data has no header, so channels, format and rate must match the samples written
        // above.
        return new Child("pacat", ["--device=room", "--channels=1", "--raw", "--format=float32le", "--rate=48000", file]);
    }

    private void OpenCheck()
    {
        // Nothing listens at this address, so start-up stays on the machine and soon gives up on the portal.
        _window.Do(() => HarkletApp.Launch(_window.Stage, new AppOptions { PortalAddress = new Uri("http://127.0.0.1:1/") }));
        _window.Await(() => _window.Stage.Scenes.IsLoaded(SceneNames.MainMenu));
        _window.Do(() => DynamicSceneLoader.Instance.LoadScene(SceneNames.NoiseCheck, true));
        // The click lands on whatever is on top at that point, so the loading cover must be gone
        // as well.
        _window.Await(() => _window.Stage.Find("Button Measure") is not null && !Account.Instance.ShowsLoadingCover);
    }

    private void Click(string name)
    {
        var stage = _window.Stage;
        var (centre, height) = _window.Ask(() => (stage.Find(name)!.Rect.ScreenBounds.Centre, stage.Screen.Height));
        // The stage measures height from the bottom and xdotool from the top: a centre at 100 on a
        // screen 720 high is clicked at 620.
        _window.Xdotool($"mousemove {(int)centre.X} {height - (int)centre.Y} click 1");
    }
}
