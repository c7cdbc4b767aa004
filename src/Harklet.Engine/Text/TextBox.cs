namespace Harklet.Engine;

/// <summary>Where a <see cref="TextLayout"/> is put, y down.</summary>
public readonly record struct TextBox(float Left, float Top, float Width, TextAlign Align = TextAlign.Start)
{
    /// <summary>The share of a line's spare width that goes to its left.</summary>
    internal float Share(TextLanguage language) => Align switch
    {
        TextAlign.Start => language == TextLanguage.Arabic ? 1 : 0,
        TextAlign.End => language == TextLanguage.Arabic ? 0 : 1,
        TextAlign.Centre => 0.5f,
        TextAlign.Right => 1,
        _ => 0,
    };
}
