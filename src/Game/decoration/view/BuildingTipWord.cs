namespace Game;

/// <summary>A line of text on a plate that shows for a moment. Its owner keeps one, and reloads it for every further tip.</summary>
public sealed class BuildingTipWord : TLNode
{
    public const string Address = "Building/BuildingTipWord.prefab";

    private const float Stay = 1.2f;
    private const float FadeOut = 0.6f;

    // How far, in design units, the text keeps from what it must not cross.
    private const float ClearGap = 14;

    public static BuildingTipWord? Create(string? textValue, Entity? parent = null)
    {
        var tip = TLAddressableUtil.InstantiatePrefab<BuildingTipWord>(Address, parent);
        tip?.Reload(textValue);
        return tip;
    }

    /// <param name="textValue">Null shows the last text again.</param>
    public void Reload(string? textValue)
    {
        this.FindText("Plate/TipText").TextString = textValue;
        CanvasGroup.KillTweens();
        Opacity = 1;
        CanvasGroup.FadeTo(0, FadeOut).Delayed(Stay);
    }

    /// <summary>
    /// Moves the tip up or down from the middle of its owner by the least that keeps its plate off every box in
    /// <paramref name="keepClear"/> (in world space) and on its owner; where there is no such place it stays in the middle.
    /// </summary>
    public void StandClearOf(IReadOnlyCollection<Box> keepClear)
    {
        PositionY = 0;
        var plate = Entity.Need("Plate");
        Layout.Rebuild(plate);
        var rect = plate.Rect!;
        var perUnit = rect.WorldBounds.Height / rect.Bounds.Height;
        if (Entity.Parent?.Rect is not { } owner)
            return;

        PositionY = ClearRise(rect.WorldBounds, owner.WorldBounds, keepClear, ClearGap * perUnit) / perUnit;
    }

    /// <summary>
    /// The least rise (negative: fall) of <paramref name="text"/> that leaves it inside <paramref name="area"/> and at least
    /// <paramref name="gap"/> from every box of <paramref name="keepClear"/>. Where no rise clears them all, the least rise
    /// that crosses the fewest of them; 0 when no rise keeps inside the area.
    /// </summary>
    public static float ClearRise(Box text, Box area, IReadOnlyCollection<Box> keepClear, float gap)
    {
        var margin = new Vector2(gap);
        var blocks = keepClear.Select(box => box.Grown(margin))
            .Where(box => box.Min.X < text.Max.X && text.Min.X < box.Max.X).ToList();

        // The best place has the text at rest or just above or below one of the boxes.
        var rises = blocks.SelectMany(box => (float[])[box.Max.Y - text.Min.Y, box.Min.Y - text.Max.Y]).Prepend(0);
        return rises.Select(rise => (Rise: rise, Moved: text.Moved(new Vector2(0, rise))))
            .Where(place => place.Moved.Min.Y >= area.Min.Y && place.Moved.Max.Y <= area.Max.Y)
            .OrderBy(place => Crossed(place.Moved))
            .ThenBy(place => Math.Abs(place.Rise))
            .Select(place => (float?)place.Rise)
            .FirstOrDefault() ?? 0;

        int Crossed(Box moved) => blocks.Count(box => box.Min.Y < moved.Max.Y && moved.Min.Y < box.Max.Y);
    }
}
