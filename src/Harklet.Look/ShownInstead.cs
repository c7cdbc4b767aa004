namespace Harklet.Look;

/// <summary>While its node is shown, another node is hidden: two texts that take turns in one place.</summary>
public sealed class ShownInstead(Node other) : Component
{
    protected override void OnEnable() => other.SetActive(false);

    protected override void OnDisable()
    {
        if (!other.IsDestroyed)
            other.SetActive(true);
    }
}
