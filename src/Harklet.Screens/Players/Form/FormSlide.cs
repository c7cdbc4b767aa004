/*
 * Gives a carousel slide the keyboard once it has stopped moving, and lets Enter press its
 * continue button. Activation starts the waiting routine and deactivation stops it, so a slide
 * that has left does not take the focus.
 */
namespace Harklet.Screens;

/// <summary>A slide that takes the keyboard when it arrives, and continues on Enter in one of its fields.</summary>
public sealed class FormSlide : Component, ISlideListener
{
    public required Carousel carousel;
    public Button? continueButton;

    public void slideActivated() => StartRoutine(FocusOnArrival());

    public void slideDeactivated() => StopRoutines();

    protected override void OnCreate()
    {
        foreach (var field in Node.GetAllInChildren<TextField>())
            field.Submitted += _ => Continue();
    }

    private void Continue()
    {
        // A disabled button blocks Enter as well, so the keyboard cannot pass an incomplete slide.
        if (continueButton is { Interactable: true })
            continueButton.Press();
    }

    private IEnumerator<Wait> FocusOnArrival()
    {
        // If the transition had not begun yet, the wait below would end at once.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => !carousel.inTransition);

        var focus = Stage.Ui.Focus;
        var first = focus.Controls().Find(control => control.Node.IsWithin(Node));
        // Focus already inside the slide is kept. A first control that is no text field gets it
        // only while focus is visible.
        if (focus.Current?.Node.IsWithin(Node) is not true && (first is TextField || focus.IsVisible))
            first?.Focus();
    }
}
