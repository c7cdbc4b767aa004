namespace Harklet.Engine;

/// <summary>Builds a new copy of a piece of scene each time it is called.</summary>
public delegate Node Template();
