namespace Harklet.Engine;

/// <summary>The run's one source of chance; the same seed gives the same run.</summary>
public sealed class Dice(Random random)
{
    /// <summary>Uniform from 0 to 1.</summary>
    public float Value() => random.NextSingle();

    public float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="limit"/>.</summary>
    public int Range(int min, int limit) => random.Next(min, limit);

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A random GUID in its 36-character form.</summary>
    public string NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true).ToString();
    }
}
