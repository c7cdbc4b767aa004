using Harklet.Core;

namespace Harklet.Tools;

/// <summary>Makes the README's pictures again from the app as it is: DIR/menu.png and the rest, at 1280×720.</summary>
public static class ScreenshotsTool
{
    // The README's pictures, by the gallery's exhibit that each one is.
    private static readonly Dictionary<string, string> Pictures = new()
    {
        ["menu-title"] = "menu.png",
        ["balloon-game"] = "balloon-game.png",
        ["helicopter-game"] = "helicopter-game.png",
        ["animal-game"] = "animal-game.png",
        ["result-pass-overall"] = "result.png",
    };

    public static int Run(string[] args)
    {
        if (args is not [var folder] || folder.StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev screenshots DIR    (the README's are in docs/screenshots)");
            return 2;
        }

        Directory.CreateDirectory(folder);
        var tours = Catalogue.Tours.Where(tour => Pictures.Keys.Any(name => name.StartsWith(tour.Name + '-', StringComparison.Ordinal))).ToList();
        var made = new List<string>();

        // The app tells the console of every file that a fresh data folder lacks.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            foreach (var tour in tours)
                tour.Take(LanguageCode.EN_AU, Save, [WindowShape.Default]);
        }
        finally
        {
            Console.SetOut(output);
        }

        var missing = Pictures.Values.Except(made).ToList();
        foreach (var file in missing)
            Console.Error.WriteLine($"No picture for {file}: the gallery no longer stops there.");
        output.WriteLine($"{made.Count} pictures in {Path.GetFullPath(folder)}");
        return missing.Count == 0 ? 0 : 1;

        void Save(Visit app, Exhibit exhibit)
        {
            if (!Pictures.TryGetValue(exhibit.Name, out var file) || made.Contains(file))
                return;
            app.SaveScreenshot(Path.Join(folder, file));
            made.Add(file);
        }
    }
}
