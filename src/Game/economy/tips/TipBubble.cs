namespace Game;

/// <summary>A bubble that can be put over any spot of the screen. Its origin is the tip of its pointer, "Image".</summary>
public abstract class TipBubble : PanelBubble
{
    private const float ScaleStep = 0.05f;

    /// <summary>The step at which a bubble that finds no clear place weighs where it covers least.</summary>
    private const float SlideStep = 10;

    /// <summary>How far the pointer keeps in from the ends of the bubble's face, clear of its rounded corners.</summary>
    private const float PointerInset = 44;

    /// <summary>The soft round light that stands behind a lit control.</summary>
    private const string GlowSprite = "Kit-Glow";

    // Where the template lays the face and the pointer: a bubble stood again starts from there, not from its last place.
    [NotCloned]
    private (Vector2 Face, Vector2 Pointer)? _laidOut;

    /// <summary>What the player sees of a part, in world space: its drawn pieces, without the soft light that fades out well inside its square.</summary>
    public static IEnumerable<Box> Drawn(Entity part) => part.Subtree()
        .Where(piece => piece is { ActiveInHierarchy: true, Rect: not null } && piece.Get<Graphic>() is { } graphic && graphic is not Image { Sprite.Name: GlowSprite })
        .Select(piece => piece.Rect!.WorldBounds);

    /// <summary>Moves up by <paramref name="offsetY"/>; on a tablet both the bubble and that step are scaled.</summary>
    public void ScaleWithPaidOffset(float scaleWithPaid, float offsetY)
    {
        var isPad = DeviceHelper.IsPadDevice();
        if (isPad)
            Scale = OriScale = scaleWithPaid;
        PositionY += isPad ? scaleWithPaid * offsetY : offsetY;
    }

    protected void PlaceAt(Entity parent, Vector2 worldPosition, float scaleWithPaid, float offsetY)
    {
        Entity.SetParent(parent);
        Entity.Position = worldPosition.WithZ();
        ScaleWithPaidOffset(scaleWithPaid, offsetY);
    }

    /// <summary>Shifts the bubble onto the screen, and its pointer back, to no less than <paramref name="pointerMargin"/> from an end.</summary>
    protected void CheckBubbleInScreen(float width, float pointerMargin)
    {
        var x = Entity.Position.X * Screen.UnitsPerWorld;
        var room = Math.Max(0, World.Screen.DesignSize.X - width) / 2;
        var shift = Math.Clamp(x, -room, room) - x;
        var reach = Math.Max(0, width / 2 - pointerMargin);
        AnchoredPositionX += shift;
        this.FindNode("Image").AnchoredPositionX = Math.Clamp(-shift, -reach, reach);
    }

    /// <summary>
    /// Stands the bubble over or under <paramref name="target"/>, its pointer on the target's edge, where its face and pointer
    /// cover none of <paramref name="keepClear"/> (which leaves the target out) and keep inside <paramref name="within"/>,
    /// all in the parent's space. It tries the side that faces the middle of <paramref name="within"/>, then the other, with
    /// the face slid along as little as it can be; then a step smaller, down to <paramref name="leastScale"/>. A bubble that
    /// may stand <paramref name="beside"/> the target tries its left and right the same way when neither over nor under is
    /// clear, its face upright and its pointer turned. Where no place is clear it takes the one that covers least. Answers
    /// whether it is clear. It may be stood again, as often as its target moves.
    /// </summary>
    public bool StandClearOf(TLNode face, Box target, IReadOnlyList<Box> keepClear, Box within, float leastScale, bool beside = false)
    {
        var pointer = this.FindNode("Image");
        _laidOut ??= (face.AnchoredPosition, pointer.AnchoredPosition);
        (face.AnchoredPosition, pointer.AnchoredPosition, pointer.Rotation2D) = (_laidOut.Value.Face, _laidOut.Value.Pointer, 0);
        var faceBox = face.Entity.Rect!.Bounds.Moved(face.Entity.LocalPosition2D);
        var pointerBox = pointer.Entity.Rect!.Bounds.Moved(pointer.Entity.LocalPosition2D);
        var places = Places(target, within, leastScale, beside).ToList();
        foreach (var (scale, side, origin) in places)
        {
            var tail = PlacePointer(pointerBox, origin, scale, side);
            if (keepClear.Any(part => part.Overlaps(tail)))
                continue;

            if (ClearSlide(PlaceFace(faceBox, origin, scale, side, 0), scale, Reach(faceBox, side), keepClear, within, IsBeside(side)) is { } slide)
            {
                StandAt(face, pointer, origin, (scale, side, slide), faceBox, pointerBox);
                return true;
            }
        }

        // Nothing is clear: the place that covers least, tried a step at a time.
        (float Scale, Side Side, Vector2 Origin, float Slide, float Covered)? best = null;
        foreach (var (scale, side, origin) in places)
        {
            var tail = PlacePointer(pointerBox, origin, scale, side);
            var reach = Reach(faceBox, side);
            for (var slide = -reach; slide <= reach; slide += SlideStep)
            {
                var shown = PlaceFace(faceBox, origin, scale, side, slide);
                var covered = within.Intersect(shown) != shown ? float.PositiveInfinity
                    : keepClear.Sum(part => part.Intersect(shown).Area + part.Intersect(tail).Area);
                if (best is null || covered < best.Value.Covered)
                    best = (scale, side, origin, slide, covered);
            }
        }

        if (best is { } least)
            StandAt(face, pointer, least.Origin, (least.Scale, least.Side, least.Slide), faceBox, pointerBox);
        return false;
    }

    /// <summary>
    /// Stands the bubble, face "Bg", as <see cref="StandClearOf"/> does, for a target and parts to keep clear of in world
    /// space, each part grown by <paramref name="clearance"/>, inside the screen less <paramref name="edgeMargin"/>.
    /// </summary>
    public bool StandClearOnScreen(Box target, IEnumerable<Box> keepClear, float clearance, float edgeMargin, float leastScale, bool beside = false)
    {
        Layout.Flush();
        if (Entity.Parent is not { } parent || !Matrix3x2.Invert(parent.ToWorldMatrix2D, out var toParent))
            return false;

        Box Local(Box world) => world.Transformed(toParent);
        var screen = Local(Entity.World.Screen.WorldBounds.Grown(new Vector2(-edgeMargin / Screen.UnitsPerWorld)));
        return StandClearOf(this.FindNode("Bg"), Local(target), [.. keepClear.Select(part => Local(part).Grown(new Vector2(clearance)))], screen, leastScale, beside);
    }

    /// <summary>
    /// Every size from full down to <paramref name="leastScale"/>, on the side of the target that faces the middle of the
    /// room first: over a target in the lower half, under one in the upper half; then, if it may, beside the target in the
    /// same way: left of one in the right half first.
    /// </summary>
    private static IEnumerable<(float Scale, Side Side, Vector2 Origin)> Places(Box target, Box within, float leastScale, bool beside)
    {
        var overFirst = target.Centre.Y <= within.Centre.Y;
        var leftFirst = target.Centre.X > within.Centre.X;
        Side[][] rounds = beside
            ? [[overFirst ? Side.Over : Side.Under, overFirst ? Side.Under : Side.Over], [leftFirst ? Side.Left : Side.Right, leftFirst ? Side.Right : Side.Left]]
            : [[overFirst ? Side.Over : Side.Under, overFirst ? Side.Under : Side.Over]];
        var smallest = (int)MathF.Ceiling(((1 - leastScale) / ScaleStep) - 0.01f);
        foreach (var round in rounds)
        {
            for (var size = 0; size <= smallest; size++)
            {
                var scale = Math.Max(leastScale, 1 - (size * ScaleStep));
                foreach (var side in round)
                    yield return (scale, side, Origin(target, side));
            }
        }
    }

    private static Vector2 Origin(Box target, Side side) => side switch
    {
        Side.Over => new Vector2(target.Centre.X, target.Max.Y),
        Side.Under => new Vector2(target.Centre.X, target.Min.Y),
        Side.Left => new Vector2(target.Min.X, target.Centre.Y),
        _ => new Vector2(target.Max.X, target.Centre.Y),
    };

    private static bool IsBeside(Side side) => side is Side.Left or Side.Right;

    /// <summary>How far the face may slide from its pointer: along its width over or under, along its height beside.</summary>
    private static float Reach(Box faceBox, Side side) => Math.Max(0, ((IsBeside(side) ? faceBox.Height : faceBox.Width) / 2) - PointerInset);

    /// <summary>
    /// The least slide of the face, in its own units, from where it stands centred on its pointer, that keeps it inside
    /// <paramref name="within"/> and off everything in <paramref name="keepClear"/>; null when there is none within reach.
    /// </summary>
    private static float? ClearSlide(Box centred, float scale, float reach, IReadOnlyList<Box> keepClear, Box within, bool upright)
    {
        // Beside the target the face slides up and down: the same search, with the axes swapped.
        if (upright)
        {
            return ClearSlide(centred.Swapped(), scale, reach, [.. keepClear.Select(part => part.Swapped())], within.Swapped(), upright: false);
        }

        if (centred.Min.Y < within.Min.Y || centred.Max.Y > within.Max.Y)
            return null;

        var (low, high) = (Math.Max(-reach, (within.Min.X - centred.Min.X) / scale), Math.Min(reach, (within.Max.X - centred.Max.X) / scale));
        if (low > high)
            return null;

        // Each part that shares the face's height rules out the slides that would put the face over it; the least slide
        // left is the nearest to none of: no slide, or an end of a ruled-out range.
        var ruledOut = new List<(float From, float To)>();
        foreach (var part in keepClear)
        {
            if (part.Min.Y < centred.Max.Y && part.Max.Y > centred.Min.Y)
                ruledOut.Add(((part.Min.X - centred.Max.X) / scale, (part.Max.X - centred.Min.X) / scale));
        }

        float? least = null;
        Consider(0);
        foreach (var (from, to) in ruledOut)
        {
            Consider(from);
            Consider(to);
        }

        return least;

        void Consider(float slide)
        {
            slide = Math.Clamp(slide, low, high);
            if (least is { } found && Math.Abs(found) <= Math.Abs(slide))
                return;
            foreach (var (from, to) in ruledOut)
            {
                if (slide > from && slide < to)
                    return;
            }

            least = slide;
        }
    }

    /// <summary>
    /// Where the pointer, laid out pointing down from the origin, is drawn in the parent's space: turned about the origin
    /// to point up, or to either side.
    /// </summary>
    private static Box PlacePointer(Box part, Vector2 origin, float scale, Side side)
    {
        var (min, max) = side switch
        {
            Side.Over => (part.Min, part.Max),
            Side.Under => (new Vector2(part.Min.X, -part.Max.Y), new Vector2(part.Max.X, -part.Min.Y)),
            Side.Right => (new Vector2(part.Min.Y, -part.Max.X), new Vector2(part.Max.Y, -part.Min.X)),
            _ => (new Vector2(-part.Max.Y, part.Min.X), new Vector2(-part.Min.Y, part.Max.X)),
        };
        return new Box(origin + (min * scale), origin + (max * scale));
    }

    /// <summary>
    /// Where the face is drawn in the parent's space: over or under, as far from the origin as it was built and slid along
    /// its width; beside, upright, that far out to the side and slid along its height.
    /// </summary>
    private static Box PlaceFace(Box part, Vector2 origin, float scale, Side side, float slide)
    {
        var offset = FaceOffset(part, side, slide);
        return new Box(origin + ((part.Min + offset) * scale), origin + ((part.Max + offset) * scale));
    }

    /// <summary>How far the face moves, in its own units, from where it was built pointing down.</summary>
    private static Vector2 FaceOffset(Box part, Side side, float slide) => side switch
    {
        Side.Over => new Vector2(slide, 0),
        Side.Under => new Vector2(slide, -(part.Min.Y + part.Max.Y)),
        Side.Right => new Vector2(part.Min.Y - part.Min.X, -part.Centre.Y + slide),
        _ => new Vector2(-part.Min.Y - part.Max.X, -part.Centre.Y + slide),
    };

    private void StandAt(TLNode face, TLNode pointer, Vector2 origin, (float Scale, Side Side, float Slide) place, Box faceBox, Box pointerBox)
    {
        OriScale = place.Scale;
        Position2D = origin;
        var offset = FaceOffset(faceBox, place.Side, place.Slide);
        face.AnchoredPositionX += offset.X;
        face.AnchoredPositionY += offset.Y;
        if (place.Side == Side.Over)
            return;

        // Elsewhere the pointer turns about the tip to point up, or at the target beside it.
        var turned = PlacePointer(pointerBox, Vector2.Zero, 1, place.Side).Centre - pointerBox.Centre;
        pointer.AnchoredPositionX += turned.X;
        pointer.AnchoredPositionY += turned.Y;
        pointer.Rotation2D = place.Side switch { Side.Under => 180, Side.Right => -90, _ => 90 };
    }

    private enum Side
    {
        Over,
        Under,
        Left,
        Right,
    }
}

file static class Sides
{
    extension(Box box)
    {
        /// <summary>The box with its axes swapped.</summary>
        public Box Swapped() => new(new Vector2(box.Min.Y, box.Min.X), new Vector2(box.Max.Y, box.Max.X));
    }
}
