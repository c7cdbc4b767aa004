namespace Harklet.Screens;

/// <summary>Marks the story-language drop-down; it does nothing.</summary>
public sealed class ChildLanguageDropdown : Component;
