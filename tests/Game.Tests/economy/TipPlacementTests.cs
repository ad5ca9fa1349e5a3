/*
 * Places a reward bubble against a target box in rooms of different shapes and checks the side it
 * takes, its sideways shift, its scale and what it covers. StandClearOf decides the placement and
 * returns whether a clear one was found; the bubble is then shown and its drawn bounds are
 * measured. Target, blocks and room are in canvas units, so the world bounds are brought back
 * through the inverse of the canvas matrix before they are compared.
 */
using Presentation;

namespace Game.Tests;

/// <summary>Where a bubble that lists a box's rewards stands against the box it points at and the things it must not cover.</summary>
public sealed class TipPlacementTests : IDisposable
{
    /// <summary>
    /// The smallest scale StandClearOf may use; the result is checked against it with a margin of
    /// 0.001 for rounding.
    /// </summary>
    private const float LeastScale = 0.75f;

    private readonly GameDriver _game = GameDriver.Load();
    private readonly Entity _canvas = Canvas.OverScreen();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A box of 100 at the middle of a room of 1600 by 1000, or high in it, and blocks about it sized from the bubble's face:
    /// the face stands where it is expected to, covers no block and keeps inside the room.
    /// </summary>
    [Theory]
    [InlineData("open room", true, true, false, false)]
    [InlineData("a block over the left of the box", true, true, true, false)]
    [InlineData("a shelf over the whole room", true, false, false, false)]
    [InlineData("low room over and under", true, true, false, true)]
    [InlineData("walled in", false, null, null, true)]
    [InlineData("a box high in the room", true, false, false, false)]
    [InlineData("a box high in a low room", true, true, false, true)]
    public void TheBubbleStandsClearOfWhatItMustNotCover(string room, bool clear, bool? over, bool? slid, bool smaller)
    {
        var tip = NCTipBox.Create(NCConstant.Reward1)!;
        tip.Init(show: false);
        tip.Entity.SetParent(_canvas);
        // The layout must be settled before the face is measured, because the blocks are sized
        // from its width and height.
        Layout.Flush();
        var face = tip.FindNode("Bg");
        var (width, height) = (face.Width, face.Height);
        var target = room.StartsWith("a box high", StringComparison.Ordinal) ? new Box(-50, 150, 100, 100) : new Box(-50, -50, 100, 100);
        var within = new Box(-800, -500, 1600, 1000);
        // The low rooms leave 0.9 of the face's height beside the box, too little at full size but
        // enough above a scale of 0.75. Walled in, only 10 units are free over and under, so no
        // allowed scale fits. The block over the left ends at x = −60, just short of the box at
        // −50, so the face can stay above by sliding right.
        Box[] blocks = room switch
        {
            "a block over the left of the box" => [new Box(-width, 90, width - 60, 2 * height)],
            "a shelf over the whole room" => [new Box(-800, 60, 1600, 10)],
            "low room over and under" => [new Box(-800, 50 + (0.9f * height), 1600, 10), new Box(-800, -60 - (0.9f * height), 1600, 10)],
            "a box high in a low room" => [new Box(-800, 130, 1600, 10), new Box(-800, 250 + (0.9f * height), 1600, 10)],
            "walled in" => [new Box(-800, 60, 1600, 10), new Box(-800, -70, 1600, 10)],
            _ => [],
        };

        var isClear = tip.StandClearOf(face, target, blocks, within, LeastScale);
        tip.ShowBubble();
        // Lets the bubble finish appearing, so that its bounds are measured at the final scale.
        _game.Wait(0.5f);
        var toCanvas = Inverse(_canvas.ToWorldMatrix2D);
        var shown = face.Entity.Rect!.WorldBounds.Transformed(toCanvas);
        var pointer = tip.FindNode("Image").Entity.Rect!.WorldBounds.Transformed(toCanvas);
        var isOver = shown.Min.Y > target.Max.Y;
        var seen = $"face {shown}, pointer {pointer}, scale {tip.OriScale}";
        Assert.True(isOver || shown.Max.Y < target.Min.Y, $"the face stands on the box: {seen}");
        Assert.InRange(pointer.Centre.X, target.Min.X, target.Max.X);
        // The pointer is unturned when the face is over the box and turned by 180 degrees when it
        // is under.
        Assert.Equal(isOver ? 0 : 180, MathF.Abs(tip.FindNode("Image").Rotation2D), 1);
        var isSlid = MathF.Abs(shown.Centre.X - target.Centre.X) > 1;
        // A null expectation takes the measured value and so accepts either outcome, as in the
        // walled-in room, where no side is right.
        Assert.True(
            (clear, over ?? isOver, slid ?? isSlid, smaller) == (isClear, isOver, isSlid, tip.OriScale < 1),
            $"clear {isClear}, over {isOver}, slid {isSlid}: {seen}");
        Assert.InRange(tip.OriScale, LeastScale - 0.001f, 1);
        if (clear)
        {
            Assert.DoesNotContain(blocks, block => block.Overlaps(shown) || block.Overlaps(pointer));
            // Cutting the face to the room changes nothing only if the face lies wholly inside it.
            Assert.Equal(shown, within.Intersect(shown));
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted is returned as it is.
    /// </summary>
    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : matrix;
}
