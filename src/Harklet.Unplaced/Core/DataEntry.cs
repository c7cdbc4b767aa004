/*
 * Redraws the whole form on each overlay pass and writes what was typed or chosen back into its
 * fields, which are the form's only memory between passes. The end of a pass works out whether the
 * answers are complete, and the next pass uses that to offer either the red reminder or the start
 * button. Starting leads to the intro scene through a short routine.
 */
namespace Harklet.Core;

/// <summary>A stand-alone form on the debug overlay. It stores nothing.</summary>
public sealed class DataEntry : Component, IOverlay
{
    /// <summary>The ground of the form's box, which is all the style that the overlay has; null takes its own.</summary>
    public Colour? skintoUse;

    public string email = "";
    public string DOBday = "";
    public string DOBmonth = "";
    public string DOByear = "";
    public string postCode = "";
    public int genderToolbarInt;
    public string[] genderToolbarStrings = ["Male", "Female"];
    public Box mainRect;
    public bool complete;

    public void OnOverlay(Overlay overlay)
    {
        overlay.BeginArea(mainRect, skintoUse);
        overlay.Label("Welcome to Harklet!");
        overlay.Label(" ");
        Ask(overlay, "Please provide an email address for your child's results: ", ref email);
        overlay.Label("What is the child's date of birth?");
        Ask(overlay, "Day: ", ref DOBday);
        Ask(overlay, "Month: ", ref DOBmonth);
        Ask(overlay, "Year: ", ref DOByear);
        overlay.Label("What is the child's gender?");
        genderToolbarInt = overlay.Toolbar(genderToolbarInt, genderToolbarStrings);
        Ask(overlay, "What is your postcode?", ref postCode);

        // Holds the previous pass's verdict: when the last empty field is filled in one pass,
        // Start appears in the next.
        if (!complete)
        {
            overlay.ContentColour = Colour.Red;
            overlay.Button("Please fill out all the fields!");
        }
        else if (overlay.Button("Start"))
        {
            StartRoutine(OpenIntro());
        }

        overlay.EndArea();
        // Gender is left out because the toolbar's index always stands for a choice, 0 at first.
        complete = email != "" && DOBday != "" && DOBmonth != "" && DOByear != "" && postCode != "";
    }

    protected override void OnStart() => mainRect = new Box(Vector2.Zero, Stage.Screen.Size);

    private static void Ask(Overlay overlay, string question, ref string answer)
    {
        overlay.Label(question);
        answer = overlay.TextField(answer);
    }

    private IEnumerator<Wait> OpenIntro()
    {
        // Puts the scene change off to a later frame, so the pass that took the click still
        // reaches EndArea.
        yield return Wait.NextFrame;
        Stage.Scenes.Load(SceneNames.Intro);
    }
}
