/*
 * Names the ways in which BrokenPortal can spoil an answer.
 */
namespace Harklet.Tests.Faults;

internal enum Breakage
{
    Down,
    HangsUp,
    WebPage,
    EmptyBody,
    EmptyObject,
    NumbersForAll,
    TextsForAll,
    ListsForAll,
    NullsForAll,
}
