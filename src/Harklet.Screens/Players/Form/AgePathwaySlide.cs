namespace Harklet.Screens;

/// <summary>The player form's first question: who is to be tested.</summary>
public sealed class AgePathwaySlide : Component
{
    public required MainAgeSelector ageSelector;
    public required Carousel carousel;

    /// <param name="pathway">The name of a <see cref="MainAgeSelector.AgePathway"/>.</param>
    public void selectPathway(string pathway)
    {
        // A second click on the slide as it leaves must not change the answer.
        if (carousel.inTransition)
            return;

        carousel.forward();
        ageSelector.init(Enum.Parse<MainAgeSelector.AgePathway>(pathway));

        var loader = DynamicSceneLoader.Instance;
        if (loader.selectedPreviousPlayer)
            ageSelector.prepopulateWithExistingData(Player.currentPlayer);
        loader.selectedPreviousPlayer = false;
    }
}
