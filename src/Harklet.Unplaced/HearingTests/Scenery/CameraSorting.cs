namespace Harklet.HearingTests;

/// <summary>Another name for <see cref="CameraSort"/>.</summary>
public sealed class CameraSorting : CameraSort;
