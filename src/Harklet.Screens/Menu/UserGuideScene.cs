/*
 * Builds the user guide as one carousel page of four illustrated slides, with a skip and a next
 * button below. The page comes first, because IntroScreen takes both its node and the skip button.
 * Only then can the buttons be tied to the guide: skipping and finishing the last slide both end
 * in goToMainMenu.
 */
namespace Harklet.Screens;

/// <summary>How a screening goes, in four illustrated pages.</summary>
public static class UserGuideScene
{
    public static Node Build()
    {
        var page = new CarouselPage("_Carousel controller",
            [
                Slide("T_GUIDE_PREPARE", "T_GUIDE_PREPARE_DETAIL", "characters/adult-headphones"),
                Slide("T_GUIDE_PLAY", "T_GUIDE_PLAY_DETAIL", "characters/child-headphones"),
                Slide("T_GUIDE_LEAVE", "T_GUIDE_LEAVE_DETAIL", "props/hand"),
                Slide("T_GUIDE_RESULT", "T_GUIDE_RESULT_DETAIL", "characters/child-and-adult"),
            ],
            footer: Kit.Actions(
                Kit.Button("Button Skip", "T_GUIDE_SKIP", look: Theme.Quiet).Grab(out Button skip),
                Kit.Button("Button Proceed", "T_COMMON_2", icon: "forward").Grab(out Button next)));
        var guide = new IntroScreen { skipButton = skip.Node, userGuideObject = page.Node };
        skip.Bound = guide.goToMainMenu;
        // The carousel works this button, so no action is bound to it here; on the last page it
        // takes the text and action set below.
        page.Carousel.forwardButtons = [next];
        page.Carousel.changeNextButtonOnLastPage = true;
        page.Carousel.lastButtonText = "T_GUIDE_DONE";
        page.Carousel.lastButtonAction = guide.goToMainMenu;
        return Kit.Screen("Intro", page.Node, new Node("_IntroScreen", guide));
    }

    private static Node Slide(string titleKey, string detailKey, string picture) =>
        CarouselPage.Slide(titleKey, titleKey, Kit.Illustrated(picture, Kit.Text(detailKey, Theme.Lead)));
}
