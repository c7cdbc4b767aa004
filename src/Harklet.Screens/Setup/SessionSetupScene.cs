/*
 * Assembles the player's set-up screen as a carousel of three slides: picking words, trying the
 * games and a checklist. Pressing a game tile runs SetupTrialRun.startTrial, which leaves for the
 * demonstration; on the way back SessionSetup jumps one slide on, so the demonstrations must stay
 * second. The checklist's button ends the screen through finishSessionSetup, which goes on to the
 * child calibration.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

public static class SessionSetupScene
{
    public static Node Build()
    {
        var cover = Kit.Cover("Loading").Hidden();
        var words = WordPickerSlide.Build().Grab(out ToggleCode picker);
        var demonstrations = Demonstrations(new SetupTrialRun { loadingCanvas = cover }, out var onward);

        // Every item applies to a player of any age.
        var checklist = ChecklistSlide.Build("T_SESSION_CHECKLIST_TITLE", PlayerPicture.WithHeadphones(),
            Kit.Checkbox("Room", "T_ADCHECK_10"),
            Kit.Checkbox("Volume", "T_ADCHECK_3"),
            Kit.Checkbox("Sides", "T_ADCHECK_5"),
            Kit.Checkbox("Rested", "T_ADCHECK_4")).Grab(out Button finish);

        var page = new CarouselPage("_Carousel controller", [words, demonstrations, checklist]);
        var carousel = page.Carousel;
        var setup = new SessionSetup { carousel = carousel };
        // The checklist's button has to come last here, because the carousel relabels and rebinds
        // only the last forward button when its last slide is reached.
        carousel.forwardButtons = [picker.proceed, onward, finish];
        (carousel.changeNextButtonOnLastPage, carousel.lastButtonText) = (true, "T_SESSION_READY");
        carousel.lastButtonAction = setup.finishSessionSetup;
        return Kit.Screen("Session Setup", page.Node, new Node("_SessionSetup", setup), cover);
    }

    private static Node Demonstrations(SetupTrialRun trials, out Button onward) =>
        CarouselPage.Slide("Demonstrations", "T_SESSION_TRY_TITLE", trials,
            Kit.Text("T_SESSION_TRY", Theme.Lead),
            GameTiles.Row(trials.startTrial).Flexible(),
            Kit.Actions(Kit.Button("Button Proceed (1)", "T_COMMON_2", icon: "forward").Grab(out onward)));
}
