/*
 * Names one of three axes: X, Y or Z.
 */
namespace Harklet.Engine;

public enum Axis
{
    X,
    Y,
    Z,
}
