namespace Harklet.HearingTests;

/// <summary>Makes its camera order pictures by depth alone, as flat scenery needs.</summary>
public class CameraSort : Component
{
    protected override void OnStart() => Node.Require<Camera>().SortsOrthographically = true;
}
