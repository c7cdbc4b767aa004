namespace Harklet.Engine;

/// <summary>Everything but the width that decides where the glyphs of a text go. No typography is the plain one.</summary>
public readonly record struct TextStyle(
    float Size,
    Face Face = Face.Text,
    bool Bold = false,
    TextLanguage Language = TextLanguage.Latin,
    Typography? Typography = null);
