namespace Harklet.Engine;

/// <param name="Text">What the user reads.</param>
/// <param name="Key">What the choice means to the code, such as a language or region code.</param>
public sealed record DropdownOption(string Text, string Key = "");
