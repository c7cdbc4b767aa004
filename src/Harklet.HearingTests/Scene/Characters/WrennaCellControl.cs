/*
 * Binds TalkingCharacter to the mouth child that Cast.Wrenna names with MouthName.
 */
namespace Harklet.HearingTests;

/// <summary>The guide.</summary>
public sealed class WrennaCellControl() : TalkingCharacter(MouthName)
{
    public const string MouthName = "WrennaMouth";
}
