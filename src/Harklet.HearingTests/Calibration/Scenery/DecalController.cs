namespace Harklet.HearingTests;

/// <summary>A surface that takes a sticker. Its parent bounces toward a scale of about <see cref="BounceScale"/>.</summary>
public sealed class DecalController : Component
{
    public const float BounceScale = 0.2f;
    private const float BounceSpread = 0.1f;

    public Renderer? r;

    /// <summary>The blank decal.</summary>
    public Picture? whiteTexture;
    public Picture? sticker;
    private Tween? _bounce;
    private Vector3 _restingScale;

    public static void RemoveAllFrom(Node prop)
    {
        foreach (var surface in prop.GetAllInChildren<DecalController>())
            surface.RemoveDecal();
    }

    public void stickerApplication(Picture sticker)
    {
        this.sticker = sticker;
        applyDecal();
    }

    public void applyDecal()
    {
        Wear(sticker, Colour.FromHsv(Dice.Value(), Dice.Range(0.1f, 0.2f), Dice.Range(0.9f, 1)));
        Bounce(Node.Parent!);
    }

    public void sparkleApplication(Picture sticker)
    {
        stickerApplication(sticker);
        if (Stage.Find<ParticleSystem>() is not { } sparkles)
            return;
        sparkles.Node.Position = Node.Position + 0.12f * Vector3.UnitY;
        sparkles.Emit(60);
    }

    public void RemoveDecal() => Wear(whiteTexture, Colour.White);

    protected override void OnStart()
    {
        r = Node.Require<Renderer>();
        RemoveDecal();
    }

    private void Wear(Picture? decal, Colour colour)
    {
        r?.Material.SetTexture(DecalRenderer.Slot, decal);
        r?.Material.Colour = colour;
    }

    private void Bounce(Node holder)
    {
        // A bounce ends where it began, so one that began in the middle of another would leave the holder out of shape.
        if (_bounce is { IsDone: false })
        {
            _bounce.Cancel();
            holder.LocalScale = _restingScale;
        }

        _restingScale = holder.LocalScale;
        _bounce = holder.ScaleTo(new Vector3(Part(), Part(), Part()), new(Dice.Range(0.6f, 1.8f), Ease.Punch));

        float Part() => BounceScale + Dice.Range(-BounceSpread, BounceSpread);
    }
}
