/*
 * Stages plain squares, a tray, a button and a card so that they break the rules of
 * WorldInspector, with a few that must pass unnoticed, and compares the whole list of findings. A
 * unit is 80 pixels here, so places in the world can be checked by hand against the inspector's
 * clearance of 24 pixels.
 */
using Harklet.Headless;
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class WorldInspectorTests
{
    // At the stage's depth the 1280 by 720 view is 16 units wide and 9 high; a square is a unit wide.
    [Fact]
    public void Each_kind_of_flaw_is_found()
    {
        using var host = new HeadlessHost();
        // Made ahead of the scene because its controller needs the tray's own Rect.
        var tray = new Node("Tray", Place.At(Anchor.Bottom, 300, 100));
        // Half the view's height is 4.5 and the tangent of half its angle 0.45, so the stage lies
        // 10 from the camera. Giraffe ends at -2.5 and Panda starts at -2.4: a gap of 8 pixels,
        // which counts as touching. Of the drifting balloons, the one across the right edge is
        // allowed, while the one across the top is cut.
        host.Show(new Node("Scene",
            new Node("Main Camera", new Camera { FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.45f)) }),
            Square("Balloon").Staged(-8, 0),
            new Node("Drifting", new Drift(0), Square("Balloon")).Staged(8, 2),
            new Node("Drifting", new Drift(0), Square("Balloon")).Staged(0, 4.5f),
            Square("Giraffe").Staged(-3, 0),
            Square("Panda").Staged(-1.9f, 0),
            Square("Rabbit").Staged(3, 0),
            Square("Sailboat").Staged(0, -3.9f),
            Square("sun").Staged(5, 2.5f),
            Square("Balloon").Staged(5.6f, 2),
            Square("Wrenna's Balloon").Staged(-5, 3),
            Square("tree-1").Staged(-5, 2),
            new Node("Plants", new StripRenderer(Plain("Plants")) { Pivot = Anchor.Top, SortingLayer = 1 }).Staged(0, -0.45f),
            Square("Penguin").Staged(6, -3),
            new Node("Controls", new Canvas(),
                tray.With(new DashboardController { rt = tray.Rect }),
                new Node("Onward", Place.At(Anchor.BottomRight, 120, 60, -40, 40), new Button(), new Panel()),
                new Node("Binder", Place.At(Anchor.Top, 200, 80, y: -2), new Panel(), new Shadow(),
                    new Node("Picture", Place.Centre(100, 100), new Image(Plain("Square")))))));

        string[] expected =
        [
            "'Balloon' is cut by the window's edge", "'Balloon' is cut by the window's edge",
            "'Sailboat' is cut by the answer tray", "'Giraffe' touches 'Panda'", "'sun' touches 'Balloon'",
            "The card 'Binder' is cut by the window's edge, or touches it", "'Square' sticks out of the card 'Binder'",
            "'Wrenna's Balloon' hangs over 'tree-1'", "The feet of 'Giraffe' are hidden by the plants in front",
            "The feet of 'Panda' are hidden by the plants in front", "The feet of 'Rabbit' are hidden by the plants in front",
            "The button 'Onward' lies over 'Penguin'",
        ];
        // Order and repeats count: findings come check by check, and the two equal lines are the
        // balloons at the left and top edges.
        Assert.Equal(expected, new WorldInspector(host.Stage).Flaws().ToList());

        // Node and picture share the name because the inspector knows characters by their node and
        // animals by their picture.
        static Node Square(string name) => new(name, new SpriteRenderer(Plain(name)));

        // As many pixels a side as make one unit, which gives the squares their size.
        static Picture Plain(string name) => Picture.Plain(name, new(Picture.PixelsPerUnit), Colour.Red);
    }
}
