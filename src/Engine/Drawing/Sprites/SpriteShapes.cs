namespace Engine;

/// <summary>The ways to spread a sprite over a box of any size.</summary>
public static class SpriteShapes
{
    // A tiny sprite over a huge box is a mistake that should look wrong, not freeze the game.
    private const int MostTilesAcross = 128;

    extension(Painter painter)
    {
        /// <summary>Stretches the sprite's middle and keeps its rim, painting only what lies in <paramref name="shown"/>.</summary>
        public void Sliced(Sprite sprite, Box box, Box shown, Color color, float borderScale = 1, bool additive = false)
        {
            var (left, bottom, right, top) = sprite.Border;

            // In a box too small for them the borders shrink until they meet.
            var fit = Vector2.Min(new Vector2(borderScale), box.Size / Vector2.Max(new(left + right, bottom + top), new(1e-6f)));
            var middle = new Edges(left * fit.X, bottom * fit.Y, right * fit.X, top * fit.Y).Inside(box);
            ReadOnlySpan<Vector2> stops = [box.Min, middle.Min, middle.Max, box.Max];
            ReadOnlySpan<Vector2> fractions =
                [Vector2.Zero, new Vector2(left, bottom) / sprite.Size, Vector2.One - new Vector2(right, top) / sprite.Size, Vector2.One];

            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                    painter.Patch(sprite, Cell(stops, column, row), Cell(fractions, column, row), shown, color, additive);
            }
        }

        /// <summary>Paints only the sprite's rim, each side repeated a whole number of times, as a seam needs.</summary>
        public void Rim(Sprite sprite, Box box, Color color, bool additive = false)
        {
            var (inner, spriteInner) = (sprite.Border.Inside(box), sprite.Border.Inside(new Box(Vector2.Zero, sprite.Size)));
            ReadOnlySpan<Vector2> stops = [box.Min, inner.Min, inner.Max, box.Max];
            ReadOnlySpan<Vector2> fractions = [Vector2.Zero, spriteInner.Min / sprite.Size, spriteInner.Max / sprite.Size, Vector2.One];
            var repeats = Vector2.Clamp(Vector2.Round(inner.Size / spriteInner.Size), Vector2.One, new Vector2(MostTilesAcross));

            foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2)])
            {
                var (side, part) = (Cell(stops, column, row), Cell(fractions, column, row));
                var along = new Vector2(column == 1 ? 1 : 0, row == 1 ? 1 : 0);
                var count = Math.Max(1, Vector2.Dot(along, repeats));
                var size = side.Size * (Vector2.One - along + along / count);
                for (var i = 0; i < count; i++)
                    painter.Patch(sprite, new Box(side.Min + size * along * i, side.Min + size * along * i + size), part, box, color, additive);
            }
        }

        /// <summary>Repeats the sprite from the box's lower-left corner, cutting the last row and column short.</summary>
        public void Tiled(Sprite sprite, Box box, Color color, float tileScale = 1, bool additive = false)
        {
            var step = Vector2.Max(sprite.Size * tileScale, box.Size / MostTilesAcross);
            for (var y = box.Min.Y; y < box.Max.Y; y += step.Y)
            {
                for (var x = box.Min.X; x < box.Max.X; x += step.X)
                    painter.Patch(sprite, new Box(x, y, step.X, step.Y), new Box(0, 0, 1, 1), box, color, additive);
            }
        }

        /// <summary>Paints what a clock's hand sweeps, clockwise from a side's middle (0 top, 1 right...).</summary>
        public void Wedge(Sprite sprite, Box box, int side, float turns, Color color, bool additive = false)
        {
            // Eighths of a turn end on the corners, so each is one triangle.
            var (start, eighths) = (90 - side * 90f, MathF.Abs(turns) * 8);
            var centre = Corner(Vector2.Zero);
            for (var i = 0; i < eighths; i++)
            {
                var end = Corner(Angles.ToDirection(start - MathF.Min(i + 1, eighths) * 45 * MathF.Sign(turns)));
                painter.Quad(sprite.Texture, centre, Corner(Angles.ToDirection(start - i * 45 * MathF.Sign(turns))), end, end, additive);
            }

            Vertex Corner(Vector2 direction)
            {
                var reach = MathF.Max(MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)), 0.5f);
                var fraction = new Vector2(0.5f) + direction / reach / 2;
                return new Vertex(box.At(fraction), UvAt(sprite, fraction), color);
            }
        }

        /// <summary>Paints a part of a sprite (fractions, y up) over a cell, cropped to <paramref name="shown"/>.</summary>
        private void Patch(Sprite sprite, Box cell, Box part, Box shown, Color color, bool additive)
        {
            var visible = cell.Intersect(shown);
            if (visible.IsEmpty)
                return;

            var lowerLeft = UvAt(sprite, part.At((visible.Min - cell.Min) / cell.Size));
            var upperRight = UvAt(sprite, part.At((visible.Max - cell.Min) / cell.Size));
            var uv = new Box(new Vector2(lowerLeft.X, upperRight.Y), new Vector2(upperRight.X, lowerLeft.Y));
            painter.Fill(sprite.Texture, visible, uv, color, additive);
        }
    }

    private static Vector2 UvAt(Sprite sprite, Vector2 fraction) => sprite.Uv.At(new Vector2(fraction.X, 1 - fraction.Y));

    private static Box Cell(ReadOnlySpan<Vector2> stops, int column, int row) =>
        new(new Vector2(stops[column].X, stops[row].Y), new Vector2(stops[column + 1].X, stops[row + 1].Y));
}
