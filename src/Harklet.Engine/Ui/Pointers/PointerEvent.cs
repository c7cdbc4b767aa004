namespace Harklet.Engine;

/// <summary>One press of the mouse button or a finger. The same object follows the pointer until it is released.</summary>
public sealed class PointerEvent
{
    public required long Id { get; init; }

    /// <summary>The topmost node under the press, if any.</summary>
    public required Node? Hit { get; init; }

    public required Vector2 PressPosition { get; init; }

    public required KeyModifiers Modifiers { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public required int ClickCount { get; init; }

    /// <summary>In screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The press was taken away, by a drag of something around it or by the loss of the window's focus.</summary>
    public bool IsCancelled { get; internal set; }

    internal IPointerHandler? Handler { get; set; }

    internal IDragHandler? Dragger { get; set; }
}
