using Harklet.HearingTests;

namespace Harklet.Autoplay;

/// <summary>While engaged, speeds the app up and has the input maker on its node answer the scene's game.</summary>
public sealed class AutoPlayerBase : Component, IAutomaticPlayer
{
    public const float Speed = 16;

    public bool engaged;
    public bool auto = true;
    public IAutoInputMaker? inputMaker;

    public void Engage() => engaged = true;

    protected override void OnCreate() => engaged = AutoPlayData.engaged;

    protected override void OnStart() => inputMaker ??= Node.Get<IAutoInputMaker>();

    protected override void OnUpdate()
    {
        if (!auto || !engaged)
            return;
        Time.Scale = Speed;
        inputMaker?.checkInputOpportunity();
    }
}
