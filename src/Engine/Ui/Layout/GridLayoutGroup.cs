/*
 * Gives each child the cell size and a place worked out from its index; measuring and arranging
 * share CellsInRow and Pitch, so the two agree.
 */
namespace Engine;

/// <summary>Sets its children in equal cells, row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set => Layout.Change(this, ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Cells in a row; null for as many as the width holds.</summary>
    public int? Columns { get; set => Layout.Change(this, ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last cell needs no spacing after it, so one is added to the room: 320 wide with cells of
    /// 100 and spacing 10 gives 330 / 110 = 3. Tolerance keeps a rounding error from losing a
    /// column, and the minimum of 1 keeps the divisions by this count valid.
    /// </summary>
    private int CellsInRow => Math.Max(1, Columns ?? (int)((Room(Axis.Horizontal) + Spacing.X) / Pitch.X + Tolerance));

    protected internal override bool ResizesChildren(Axis axis) => true;

    protected override float MeasureItems(List<Rect> items, Axis axis)
    {
        // Rows round up: 7 items in rows of 3 give (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Math.Min(items.Count, CellsInRow) : (items.Count + CellsInRow - 1) / CellsInRow;
        return cells == 0 ? 0 : cells * Pitch.Along(axis) - Spacing.Along(axis);
    }

    protected override void ArrangeItems(List<Rect> items, Axis axis)
    {
        var start = Aligned(axis, MeasureItems(items, axis));
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % CellsInRow : i / CellsInRow;
            Place(items[i], axis, start + cell * Pitch.Along(axis), CellSize.Along(axis));
        }
    }
}
