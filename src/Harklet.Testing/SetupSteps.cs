using Harklet.Core;
using Harklet.Screens;

namespace Harklet.Testing;

/// <summary>What a supervisor does in the two set-ups.</summary>
public static class SetupSteps
{
    /// <summary>Five words that every story language offers.</summary>
    public static IReadOnlyList<string> Words { get; } = ["Teapot", "Bathtub", "Cupcake", "Rainbow", "Starfish"];

    /// <summary>Answers the details slide: at school, and the given year or else none.</summary>
    public static void DescribeSupervisor(this HeadlessApp app, string? year = null)
    {
        app.Choose("Location", Translator.Text("T_CONTACT_22"));
        app.Choose("Year", year ?? Translator.Text("T_LOGIN_22"));
    }

    /// <summary>From the hub into the supervisor's own calibration game.</summary>
    public static void StartAdultCalibration(this HeadlessApp app)
    {
        app.Click("Button_supervisor");
        app.DescribeSupervisor();
        app.ContinueTo("Calibration");
        app.Click("Proceed (1)");
    }

    /// <summary>Ticks what is left of the checklist that is shown, and finishes its set-up.</summary>
    public static void FinishChecklist(this HeadlessApp app)
    {
        app.RunUntil(() => app.IsShown("Checklist"));
        foreach (var item in app.Find<AdultCheckboxPanel>().toggles.Where(item => !item.IsOn))
            app.Click(item.Node);
        app.Click("Button Proceed");
    }

    /// <summary>Picks <see cref="Words"/> and goes on to the demonstrations.</summary>
    public static void PickWords(this HeadlessApp app)
    {
        foreach (var word in Words)
            app.Click(word);
        app.Click("Button Proceed");
    }

    /// <summary>From the session set-up's first slide into the player's calibration game.</summary>
    public static void StartPlayerCalibration(this HeadlessApp app)
    {
        app.PickWords();
        app.Click("Button Proceed (1)");
        app.FinishChecklist();
        app.AwaitScene("ChildStep");
        app.Click("Button Proceed");
        app.Click("Button Proceed");
    }
}
