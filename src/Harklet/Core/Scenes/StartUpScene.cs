/*
 * Builds a small start-up tree whose InitScene component receives the Password Gate node created
 * just before it.
 */
namespace Harklet.Core;

public static class StartUpScene
{
    public static Node Build() => new(
        "Canvas",
        new Canvas(),
        new Panel(),
        new Node("Password Gate").As(out var gate),
        new Node("Init", new InitScene { passwordGate = gate }));
}
