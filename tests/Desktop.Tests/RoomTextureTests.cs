using Game;
using Harness;
using Platform;
using SkiaSharp;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class RoomTextureTests
{
    private static readonly PixelSize Size = new(960, 540);

    /// <summary>The room's texture must be invisible: no dark fringe on its translucent edges, and no blur.</summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomDrawnThroughItsTexturesLooksAsItDoesDrawnLive(bool whileASlotIsBuilt)
    {
        using var window = Window.Hidden();
        using var renderer = new Renderer();
        using var game = GameDriver.Load(new GameSetup
        {
            World = GameHost.Options.At(Size),
            Prepare = () => RoomVerbs.PrepareRoom(finished: 6),
        });
        var skins = game.EnterRoom().Skins;
        game.Wait(1);
        if (whileASlotIsBuilt)
        {
            skins.SlotSkinDoAni(skins.Slots.Keys.Order().ElementAt(2), shine: false, oldSkinID: 0);
            game.Wait(0.2f);
            Assert.True(skins.SkinRenders is [{ IsActive: true }, { IsActive: true, IsUseRenderTexture: false }]);
        }

        var baked = skins.SkinRenders[0];
        Assert.True(baked.IsUseRenderTexture);
        SKImage? throughTexture = null, live = null;
        game.Draw = () =>
        {
            throughTexture = renderer.Snapshot(game.World);
            (baked.Camera!.Canvas, baked.Image!.Entity.Active) = (null, false);
            live = renderer.Snapshot(game.World);
        };
        game.Step();

        // The texture holds 8 bits a channel between two blends, which may round a translucent edge by a step or two.
        // A fringe, a blur or a shift is off by tens, along every edge.
        var (worst, differing) = Compare(throughTexture!, live!);
        Assert.True(worst <= 4 && differing < 0.005, $"Off by up to {worst} in {differing:P2} of the pixels.");
    }

    /// <summary>The largest difference in any channel, and the share of pixels that differ by more than rounding.</summary>
    private static (int Worst, double Differing) Compare(SKImage a, SKImage b)
    {
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        var (worst, differing) = (0, 0);
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                var (p, q) = (first.GetPixel(x, y), second.GetPixel(x, y));
                var most = new[] { p.Red - q.Red, p.Green - q.Green, p.Blue - q.Blue }.Max(Math.Abs);
                worst = Math.Max(worst, most);
                differing += most > 1 ? 1 : 0;
            }
        }

        return (worst, (double)differing / (first.Width * first.Height));
    }
}
