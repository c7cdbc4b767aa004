namespace Harklet.Engine;

/// <summary>Maps a tween's elapsed share (0 to 1) to the share of the way it has come.</summary>
public delegate float Curve(float t);
