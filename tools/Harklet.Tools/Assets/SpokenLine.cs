namespace Harklet.Tools;

/// <summary>One clip of one voice: what it says in writing, and what the synthesiser must be fed to say so.</summary>
public sealed record SpokenLine(string Voice, string Folder, string Name, string Text, string Say);
