/*
 * Takes every chosen tour in every chosen language, several at a time, and saves a picture at each
 * stop. Run checks the words, pairs tours with languages and counts pictures and lost walks; Draw
 * is called back from within each walk. It returns 0 on success, 1 if a walk got lost and 2 for
 * wrong arguments.
 */
using Harklet.Core;

namespace Harklet.Tools;

/// <summary>Draws the <see cref="Catalogue"/> into DIR/language/shape/name.png.</summary>
internal static class GalleryTool
{
    public static int Run(string[] args)
    {
        if (args is not [var folder, .. var filters] || folder.StartsWith('-') || filters.Any(word => !IsKnown(word)))
        {
            Console.Error.WriteLine($"""
                usage: ./dev gallery DIR [tour or language]...
                tours: {string.Join(' ', Catalogue.Tours)}
                languages: {string.Join(' ', Languages.All)}
                """);
            return 2;
        }

        // Each word narrows only its own kind: menu alone gives one tour in all languages.
        var walks = Chosen(Catalogue.Tours, filters)
            .SelectMany(_ => Chosen(Languages.All, filters), (tour, language) => (tour, language));
        var (drawn, failed) = (0, 0);

        // The app tells the console of every file that a fresh data folder lacks.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);

        // A tour holds its thread while it waits for the portal, which needs others.
        ThreadPool.SetMinThreads(4 * Environment.ProcessorCount, 1);
        Parallel.ForEach(walks, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, walk =>
        {
            // One lost walk is reported and counted while the others go on. Other kinds of
            // exception end the whole run.
            try
            {
                walk.tour.Take(walk.language, Draw);
            }
            catch (Exception fault) when (fault is TimeoutException or InvalidOperationException)
            {
                Console.Error.WriteLine($"The tour '{walk.tour}' got lost in {walk.language}: {fault.Message}");
                Interlocked.Increment(ref failed);
            }
        });
        output.WriteLine($"{drawn} pictures in {Path.GetFullPath(folder)}");
        return failed == 0 ? 0 : 1;

        void Draw(Visit app, Exhibit exhibit)
        {
            var file = new FileInfo(Path.Combine(folder, $"{exhibit}.png"));
            file.Directory!.Create();
            app.SaveScreenshot(file.FullName);
            // Walks draw from several threads at once, so a plain increment could lose counts.
            Interlocked.Increment(ref drawn);
        }
    }

    private static bool IsKnown(string word) => Named(Catalogue.Tours, [word]).Count + Named(Languages.All, [word]).Count > 0;

    /// <summary>
    /// Falls back to everything when no word matches, which is why Run turns unknown words away
    /// first.
    /// </summary>
    private static IReadOnlyList<T> Chosen<T>(IReadOnlyList<T> all, string[] words) =>
        Named(all, words) is [_, ..] some ? some : all;

    private static List<T> Named<T>(IReadOnlyList<T> all, string[] words) =>
        [.. all.Where(item => words.Contains($"{item}", StringComparer.OrdinalIgnoreCase))];
}
