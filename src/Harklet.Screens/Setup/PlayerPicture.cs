namespace Harklet.Screens;

internal static class PlayerPicture
{
    /// <summary>A child or an adult, as the current session's player is.</summary>
    public static string WithHeadphones() =>
        Session.Instance.IsAdult ? "characters/adult-headphones" : "characters/child-headphones";
}
