namespace Harklet.Autoplay;

/// <summary>For trying out the reporting of unhandled errors.</summary>
public sealed class ThrowMeAnException : Component
{
    public void CrashForMe() => throw new InvalidOperationException("Button press exception");
}
