/*
 * Creates sessions in a routine, one a frame, and players in a single call, then saves them
 * through the app's own types.
 */
namespace Harklet.Autoplay;

/// <summary>Fills the device's files with made-up sessions and players.</summary>
public sealed class SessionGeneration : Component
{
    private const int SessionCount = 40;

    public void generateSessions() => StartRoutine(Generate());

    public void generatePlayers(int amount)
    {
        // Loaded first, so that saving keeps the players already stored.
        PlayerCollection.Load();
        for (var i = 0; i < amount; i++)
            PlayerCollection.instance.OnDeviceplayers.Add(Player.dummyPlayer());
        PlayerCollection.instance.Save();
    }

    private static IEnumerator<Wait> Generate()
    {
        for (var i = 0; i < SessionCount; i++)
        {
            // Each round needs a fresh session, or it would refill the last one.
            Session.reset();
            Session.Instance.dummyPopulate(-3, 5);
            Session.Instance.testEnd(true, -6, 5);
            yield return Wait.NextFrame;
        }

        Log.Info("Sessions Generated");
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenuIndex);
    }
}
