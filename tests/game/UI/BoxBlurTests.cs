/*
 * Checks the blur on a small four-byte-per-pixel image, edited in place.
 */
namespace Ostrel.Tests.UI;

public class BoxBlurTests
{
    [Fact]
    public void ABrightPixelSpreadsToItsNeighboursAndAFlatImageStaysFlat()
    {
        const int size = 5;
        byte[] spot = new byte[size * size * 4];
        spot[(2 * size + 2) * 4] = 255;
        BoxBlur.Apply(spot, size, size, iterations: 1);
        // One pass averages a 3 by 3 block: 255 / 9 = 28.3, stored as 28. The corner is two pixels
        // away and stays 0.
        Assert.Equal(28, spot[(2 * size + 2) * 4]);
        Assert.Equal(28, spot[(1 * size + 1) * 4]);
        Assert.Equal(0, spot[0]);

        byte[] flat = Enumerable.Repeat((byte)90, size * size * 4).ToArray();
        BoxBlur.Apply(flat, size, size);
        Assert.All(flat, b => Assert.Equal(90, b));
    }
}
