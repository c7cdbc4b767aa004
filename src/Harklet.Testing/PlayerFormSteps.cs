using System.Globalization;
using Harklet.Core;
using Harklet.Screens;

namespace Harklet.Testing;

/// <summary>What a supervisor does in the open player form.</summary>
public static class PlayerFormSteps
{
    /// <summary>Describes a child born in January, skips what is optional and saves.</summary>
    public static void FillInChild(this HeadlessApp app, string name, int age = 7)
    {
        app.DescribeChild(name, age);
        app.SavePlayerForm();
    }

    /// <summary>Describes another adult, skips what is optional and saves.</summary>
    public static void FillInAdult(this HeadlessApp app, string name, int age = 30)
    {
        app.Click(nameof(MainAgeSelector.AgePathway.adultTestingAdult));
        app.Choose("Adult year", YearsAgo(age));
        app.ContinueTo("Name");
        app.Retype("Name field", name);
        app.SavePlayerForm();
    }

    /// <summary>Stops on the name's slide, with the name typed.</summary>
    public static void DescribeChild(this HeadlessApp app, string name, int age = 7)
    {
        app.Click(nameof(MainAgeSelector.AgePathway.adultTestingChild));
        app.Choose("Month", Translator.Text("T_LOGIN_7"));
        app.Choose("Child year", YearsAgo(age));
        app.ContinueTo("Name");
        app.Retype("Name field", name);
    }

    /// <summary>Continues through the remaining slides as they stand, and saves.</summary>
    public static void SavePlayerForm(this HeadlessApp app)
    {
        app.ContinueTo("Background");
        app.Click("Button Proceed");
    }

    /// <summary>Presses continue until the slide of this name has come to rest.</summary>
    public static void ContinueTo(this HeadlessApp app, string slide)
    {
        var carousel = app.Find<Carousel>();
        for (int presses = 0; presses < carousel.slides.Count; presses++)
        {
            app.RunUntil(() => !carousel.inTransition && carousel.currentSlide.Rect.AnchoredX == 0);
            if (carousel.currentSlide.Name == slide)
                return;
            app.Click("Button Proceed");
        }

        throw new InvalidOperationException($"The form stopped at '{carousel.currentSlide.Name}', short of '{slide}'.");
    }

    /// <summary>Opens a drop-down and picks an option with the arrow keys, wherever in the list it is.</summary>
    public static void Choose(this HeadlessHost host, string dropdownName, string option)
    {
        host.Click(dropdownName);
        var dropdown = host.Find(dropdownName).Require<Dropdown>();
        int index = dropdown.GetIndexByName(option);
        ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(option));
        int distance = index - dropdown.Value;
        for (int i = 0; i < Math.Abs(distance); i++)
            host.PressKey(distance > 0 ? Key.Down : Key.Up);
        host.PressKey(Key.Enter);
    }

    public static void Retype(this HeadlessHost host, string fieldName, string text)
    {
        host.Click(fieldName);
        host.PressKey(Key.A, KeyModifiers.Control);
        host.PressKey(Key.Backspace);
        host.Type(text);
    }

    private static string YearsAgo(int years) => (DeviceDate.Now.Year - years).ToString(CultureInfo.InvariantCulture);
}
