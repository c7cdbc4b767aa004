namespace Harklet.Engine;

/// <summary>The pictures and colours of one renderer.</summary>
public sealed class Material
{
    private readonly Renderer _owner;
    private readonly Dictionary<string, Picture?> _textures = [];
    private readonly Dictionary<string, Colour> _colours = [];

    internal Material(Renderer owner) => _owner = owner;

    /// <summary>Multiplied into the pictures.</summary>
    public Colour Colour { get; set => Change(ref field, value); } = Colour.White;

    public Picture? MainTexture { get; set => Change(ref field, value); }

    /// <summary>How far a repeating picture has slid to the left and down, in pictures.</summary>
    public Vector2 TextureOffset { get; set => Change(ref field, value); }

    public Picture? GetTexture(string slot) => _textures.GetValueOrDefault(slot);

    public void SetTexture(string slot, Picture? picture)
    {
        var stored = GetTexture(slot);
        Change(ref stored, picture);
        _textures[slot] = stored;
    }

    /// <summary>White until it is set.</summary>
    public Colour GetColour(string slot) => _colours.GetValueOrDefault(slot, Colour.White);

    public void SetColour(string slot, Colour colour)
    {
        var stored = GetColour(slot);
        Change(ref stored, colour);
        _colours[slot] = stored;
    }

    private void Change<T>(ref T stored, T value) => _owner.Change(ref stored, value);
}
