/*
 * Draws a node's own components first and then its active children, handing the world matrix and
 * the opacity down the tree. Each drawing sets an absolute matrix, so none depends on what the one
 * before it left behind.
 */
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Walks a canvas and lets its graphics draw.</summary>
internal static class CanvasPainter
{
    // Shadows, focus rings and tall glyphs reach a little beyond their rectangle.
    private const float Overhang = 16;

    public static void Paint(Node root, SKCanvas canvas)
    {
        var state = canvas.Save();
        try
        {
            Paint(root, canvas, Matrix4x4.Identity, 1);
        }
        finally
        {
            canvas.RestoreToCount(state);
        }
    }

    private static void Paint(Node node, SKCanvas canvas, in Matrix4x4 parent, float opacity)
    {
        opacity *= node.GetEnabled<Fade>()?.Opacity ?? 1;
        // Skips the children too, since their opacity is a product that includes this one.
        if (opacity <= 0)
            return;

        var world = node.LocalMatrix * parent;
        var area = node.Rect.Area;
        var size = area.Size;
        var toDevice = ToDevice(world, area, node.Stage.Screen.Height);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { Enabled: true } renderer)
            {
                // An empty area puts the origin at the node's own position, where a Graphic gets
                // the top left corner of the rectangle.
                canvas.SetMatrix(ToDevice(world, default, node.Stage.Screen.Height));
                renderer.Draw(canvas, opacity);
            }

            if (node.Components[i] is not Graphic { Enabled: true } graphic)
                continue;
            canvas.SetMatrix(toDevice);
            if (!canvas.QuickReject(new SKRect(-Overhang, -Overhang, size.X + Overhang, size.Y + Overhang)))
                graphic.Draw(canvas, size, opacity);
        }

        // The clip starts after the node's own components are drawn, so a mask cuts off only what
        // its children draw.
        var masks = node.GetEnabled<Mask>() is not null;
        if (masks)
        {
            canvas.Save();
            canvas.SetMatrix(toDevice);
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            // A nested canvas is left out here because it is a layer of its own.
            if (node.Children[i] is { IsActive: true, IsCanvas: false } child)
                Paint(child, canvas, world, opacity);
        }

        if (masks)
            canvas.Restore();
    }

    private static SKMatrix ToDevice(in Matrix4x4 world, Box area, int screenHeight)
    {
        var corner = Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), world);
        corner.Y = screenHeight - corner.Y;
        // Upright things start on a whole pixel, which keeps edges and text sharp.
        if (world.M12 == 0)
            corner = Vector2.Round(corner);
        // Local y points down here and up in the world, as does the device's against the world's.
        // M12 and M21 meet one flip each and change sign; M22 meets both and keeps it.
        return new SKMatrix(world.M11, -world.M21, corner.X, -world.M12, world.M22, corner.Y, 0, 0, 1);
    }
}
