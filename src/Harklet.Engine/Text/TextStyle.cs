namespace Harklet.Engine;

/// <summary>Everything but the width that decides where the glyphs of a text go.</summary>
public readonly record struct TextStyle(
    float Size,
    Face Face = Face.Text,
    bool Bold = false,
    TextLanguage Language = TextLanguage.Latin);
