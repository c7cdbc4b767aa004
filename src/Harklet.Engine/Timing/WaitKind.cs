/*
 * Names what a routine waits for; NextFrame, being zero, is the default.
 */
namespace Harklet.Engine;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
}
