/*
 * Lists the pointer shapes that IDesktop.Cursor can be set to.
 */
namespace Harklet.Engine;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
