using System.Runtime.CompilerServices;
using Hearth.UI.Drawing;

namespace Hearth.Tests.UI;

public sealed class GrowListTests
{
    /// <summary>
    /// The screen's draw list is cleared every frame and refilled; a screen with fewer batches than the last one must
    /// not keep the textures of the batches it no longer has (after a logout those were whole atlases of the last
    /// session, kept for good).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItemsDroppedByClearingOrRemovalAreNoLongerHeld(bool removeLast)
    {
        var list = new GrowList<DrawBatch>(4);
        var kept = new CpuTexture(1, 1);
        list.Add(new DrawBatch { Texture = kept, IndexCount = 6 });
        var dropped = AddDropped(list, 3);
        if (removeLast)
            list.RemoveLast(3);
        else
        {
            list.Clear();
            list.Add(new DrawBatch { Texture = kept, IndexCount = 6 });
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(dropped, weak => Assert.False(weak.IsAlive));
        Assert.Equal(1, list.Count);
        Assert.Same(kept, list[0].Texture);
        Assert.Equal(6, list[0].IndexCount);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ValuesWithoutReferencesKeepTheirCountAndItems()
    {
        var list = new GrowList<int>(4);
        for (var i = 0; i < 10; i++)
            list.Add(i);
        list.RemoveLast(4);
        Assert.Equal([0, 1, 2, 3, 4, 5], list.AsReadOnlySpan().ToArray());
        list.RemoveLast(20);
        Assert.Equal(0, list.Count);
        Assert.Equal([0, 0], list.AddRange(2).ToArray());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> AddDropped(GrowList<DrawBatch> list, int count)
    {
        var weak = new List<WeakReference>();
        for (var i = 0; i < count; i++)
        {
            var texture = new CpuTexture(8, 8);
            list.Add(new DrawBatch { Texture = texture });
            weak.Add(new WeakReference(texture));
        }
        return weak;
    }
}
