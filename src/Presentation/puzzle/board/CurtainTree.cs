/*
 * Builds one rig for curtains of one to nine rows, with a skin for each piece colour and an idle,
 * a swing and a clear clip for each height. The clips themselves set the cord's length and the
 * tag's drop, so the clip played must match the curtain's rows. The count is a separate entity
 * that rides on the rig under the name of its Numbers bone.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The tag that hangs from a curtain's rail and shows the colour and number of pieces that it wants.</summary>
public sealed class CurtainTree : IAssetSet
{
    private const int MostRows = 9;
    private const float HalfCell = 56;
    private const float RailInset = 14;
    private const float ClearSeconds = 0.34f;
    private const int TagOrder = 4;

    /// <summary>
    /// The goal's sprite name is a plain string, not an interpolated one: {skin} stays in it, and
    /// each skin supplies its colour's number.
    /// </summary>
    private static readonly RigData Tag = new(
    [
        Bone("Hook",
            Part("Cord", "Curtain-Cord").Pivot(0.5f, 1),
            Part("Tag", "Curtain-Tag", Part("Goal", "Goals-Icon-{skin}").At(0, 17).Scale(0.45f), Bone("Numbers").At(0, -26))),
        .. PieceColors.Select(color => Skin($"{color}", $"{(int)color}")),
        .. Enumerable.Range(1, MostRows).SelectMany(Clips),
    ]);

    public void Register(AssetCatalog catalog) => catalog.Tree("Puzzle/Elements/CurtainSkeleton.prefab", () => WorldRig("Rig", Tag)
        .Set<Rig>(rig => rig.SetSorting(PuzzleLayerOrder.TopCoverLayer, TagOrder))
        .Holding(Node("Numbers", Count()).Riding()));

    private static Entity Count() => Group("GameObject", Digits("TLLabelSprite", "Curtain-Digit", spacing: -6))
        .Lifted(PuzzleLayerOrder.TopCoverLayer, order: 1000)
        .Scaled(1 / Screen.UnitsPerWorld);

    /// <summary>The tag hangs at the curtain's middle, and a longer cord swings through a smaller angle.</summary>
    private static IEnumerable<Clip> Clips(int rows)
    {
        // One row drops the tag 42 units, nine rows 490. The cord hangs from its top and is
        // stretched by drop / HalfCell, 0.75 for one row, which matches the drop only while its
        // picture is HalfCell long.
        var drop = rows * HalfCell - RailInset;
        var swing = 16f / rows;
        Motion[] hang = [On("Cord").ScaleY((0, drop / HalfCell)), On("Tag").MoveY((0, -drop)).Scale((0, rows > 1 ? 1.15f : 0.9f))];
        // Clip names count rows from zero: one row has Idle0, nine rows have Idle8.
        return
        [
            Clip($"Idle{rows - 1}", IdleSeconds, [.. hang, On("Hook").Wobble(swing / 3, 2)]),
            Clip($"SwingAni{rows - 1}", 0.8f, [.. hang, On("Hook").Wobble(-swing, 2), On("Tag").During(0, 0.25f).Punch(0.15f)]),
            Clip($"ClearAni{rows - 1}", ClearSeconds + 0.16f,
            [
                .. hang,
                On("Hook").MoveY((0, 0), (0.25f, -24)),
                On("Tag").During(0.2f).PopOut(),
                On("Cord").During(0.2f, ClearSeconds).FadeOut(),
            ]),
        ];
    }
}
