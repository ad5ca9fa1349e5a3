namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class TextureMemoryTests
{
    private const int Side = 2048;
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// A scene's pictures, decoded for the frame that first shows them, are garbage once they are on the card, but a
    /// scene at rest allocates nothing, so no collection comes by itself to free them. Once the next frame is drawn, the
    /// 64 MB that four large ones took to decode are neither held nor kept committed.
    /// </summary>
    [LinuxFact]
    public void PicturesDecodedForAFrameHoldNoMemoryOnceTheNextIsDrawn()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var renderer = new Renderer();
        renderer.Snapshot(world).Dispose();
        var (heldBefore, committedBefore) = (GC.GetTotalMemory(forceFullCollection: true), GC.GetGCMemoryInfo().TotalCommittedBytes);

        var root = Canvas.OverScreen();
        for (var i = 0; i < 4; i++)
        {
            var picture = new Texture($"Large{i}", Side, Side, () => new byte[Side * Side * 4]);
            root.Holding(Entity.Draft("Picture").With(new RawImage { Texture = picture }).Sized(60, 60).At(-150 + (100 * i), 0));
        }

        renderer.Snapshot(world).Dispose();
        renderer.Snapshot(world).Dispose();

        var (held, committed) = (GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes);
        Assert.True(held < heldBefore + (16 * Megabyte), $"The managed heap holds {held / Megabyte} MB, {heldBefore / Megabyte} MB before the pictures came.");
        Assert.True(committed < committedBefore + (16 * Megabyte), $"The managed heap keeps {committed / Megabyte} MB, {committedBefore / Megabyte} MB before the pictures came.");
    }
}
