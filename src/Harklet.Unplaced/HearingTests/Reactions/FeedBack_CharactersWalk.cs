/*
 * Hands the same distance and duration to each listed character's walk, in list order; an empty
 * list does nothing.
 */
namespace Harklet.HearingTests;

/// <summary>Sends characters walking.</summary>
public sealed class FeedBack_CharactersWalk : BaseFeedbackController
{
    public List<BaseCharacterActionsController> m_Characters_to_walk = [];
    public float distance = 3.2f;
    public float timeInSeconds = 10;

    public override void doCorrect()
    {
        foreach (var character in m_Characters_to_walk)
            character.walk(distance, timeInSeconds);
    }
}
