namespace Harklet.Core;

/// <summary>
/// What Core asks of the areas above it. They are built on Core, so Core cannot name them; the app hands them over when
/// it launches a run.
/// </summary>
public sealed class AppWiring
{
    private static readonly RunLocal<AppWiring> OfRun = new(() => new AppWiring());

    public static AppWiring Current
    {
        get => OfRun.Value;
        set => OfRun.Value = value;
    }

    /// <summary>Builds the account's card, from the same kit as every other dialog.</summary>
    public Func<Node> ConnectionCard { get; init; } = () => throw new InvalidOperationException("No card was wired in.");

    /// <summary>The token that authorises every request; empty while nobody is logged in.</summary>
    public Func<string> LoginToken { get; init; } = () => "";

    /// <summary>
    /// Whether the supervisor may change what the portal holds of a player. When not, the answer is shown, and a login asked
    /// for by the key calls the handler back.
    /// </summary>
    public Func<Player, string, ILoginHandler?, bool> MayChangePortalPlayer { get; init; } = (_, _, _) => false;
}
