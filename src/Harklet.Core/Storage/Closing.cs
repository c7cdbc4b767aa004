namespace Harklet.Core;

/// <summary>How the app ends when its window is closed or it is told to stop: nothing unsaved goes without a word.</summary>
public static class Closing
{
    /// <summary>
    /// The window's close. True when everything is saved and the app may end now; otherwise a card says what would be
    /// lost and asks, and its answer ends the run or keeps it.
    /// </summary>
    public static bool MayEnd() => StorageKeeper.Current?.MayEnd() ?? true;

    /// <summary>A last attempt to save, as the app ends without asking. What is still unsaved, in lines for a terminal.</summary>
    public static IReadOnlyList<string> SaveForTheLastTime() => StorageKeeper.Current?.SaveForTheLastTime() ?? [];
}
