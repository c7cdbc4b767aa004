namespace Harklet.Desktop;

/// <summary>A reason not to run, worded as the one line that the user is shown.</summary>
internal sealed class StartupException(string message) : Exception(message);
