/*
 * Describes two cut-out rigs once, as shared static data, and registers a factory for each under
 * its address. LeafClips writes the leaf clips for both series of heap pictures, so clip names and
 * sprite names follow from a prefix and an offset.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The heap of leaves and the bubble that a washing machine blows.</summary>
public sealed class CoverRigs : IAssetSet
{
    private const int DeepestHeap = 3;

    private static readonly RigData Leaves = new(
    [
        Part("Heap", "Elements-Leaf-2").At(0, -4).Scale(1, 1.04f),
        Part("LooseLeft", "Leaf-Single").At(-24, 16).Scale(0.7f).Hidden(),
        Part("LooseRight", "Leaf-Single").At(22, 4).Scale(0.6f).Hidden(),
        .. LeafClips("LeafNormal", spriteOffset: 0),
        .. LeafClips("LeafTop", spriteOffset: -1),
    ]);

    /// <summary>
    /// The bubble starts hidden. It grows from a fifth of its size during the first 0.3 s, and the
    /// squash sets in at 0.2 s, before the growth is over.
    /// </summary>
    private static readonly RigData Bubble = new(
        Part("Bubble", "Elements-Bubble-1").Hidden(),
        Clip("Show", 0.7f, On("Bubble").During(0, 0.3f).Grow(0.2f, 1).During(0.2f).Squash(0.2f)));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/LeafSkeleton.prefab", () => WorldRig("Rig", Leaves));
        catalog.Tree(BubbleCreateAni.Address, () => Bubble.InWorld("Rig").With<BubbleCreateAni>());
    }

    /// <summary>A heap rests on the first frame of its level's shake, so that frame is its plain picture.</summary>
    private static IEnumerable<Clip> LeafClips(string prefix, int spriteOffset)
    {
        for (var level = 1; level <= DeepestHeap; level++)
        {
            // The first level has no number in its name: LeafNormalShakeAni, then
            // LeafNormalShakeAni2 and LeafNormalShakeAni3.
            yield return Clip($"{prefix}ShakeAni{(level > 1 ? level : "")}", HitSeconds,
                Heap(level).Wobble(6).Squash(0.08f),
                On("LooseLeft").Show(0.02f).FlyOff(-26, -10, spin: 120, height: 36),
                On("LooseRight").Show(0.02f).FlyOff(28, -6, spin: -140, height: 30));
        }

        yield return Clip($"{prefix}CreateAni", HitSeconds, Heap(1).PopIn().Rotate((0, 120), (HitSeconds, 0, Ease.OutCubic)));

        // The two series share one numbering: levels 1, 2 and 3 give sprites 2, 4 and 6 with
        // offset 0, and 1, 3 and 5 with offset -1.
        Motion Heap(int level) => On("Heap").Swap((0, $"Elements-Leaf-{2 * level + spriteOffset}"));
    }
}
