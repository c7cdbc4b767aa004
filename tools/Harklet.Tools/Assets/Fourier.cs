/*
 * An iterative radix-2 transform: values are first put in bit-reversed order, then transforms of
 * length 1 are merged into ones of 2, 4 and so on up to the full length. The result is not scaled
 * by the length.
 */
namespace Harklet.Tools;

internal static class Fourier
{
    /// <summary>The discrete Fourier transform, in place. The length must be a power of two.</summary>
    public static void Transform(Span<Complex> values)
    {
        ReverseBitOrder(values);
        for (var half = 1; half < values.Length; half *= 2)
        {
            for (var k = 0; k < half; k++)
            {
                var turn = Complex.FromPolarCoordinates(1, -Math.PI * k / half);
                for (var even = k; even < values.Length; even += 2 * half)
                {
                    var odd = values[even + half] * turn;
                    (values[even], values[even + half]) = (values[even] + odd, values[even] - odd);
                }
            }
        }
    }

    private static void ReverseBitOrder(Span<Complex> values)
    {
        // Counts in reversed binary, carrying downwards from the top bit: for length 8, reversed
        // runs 4, 2, 6, 1, 5, 3, 7.
        for (int i = 1, reversed = 0; i < values.Length; i++)
        {
            var bit = values.Length / 2;
            for (; (reversed & bit) != 0; bit /= 2)
                reversed ^= bit;
            reversed |= bit;
            // Each pair is swapped once; a second swap would undo it.
            if (i < reversed)
                (values[i], values[reversed]) = (values[reversed], values[i]);
        }
    }
}
