namespace Game;

/// <summary>A line of text that shows for a moment. Its owner keeps one, and reloads it for every further tip.</summary>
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
        this.FindText("TipText").TextString = textValue;
        CanvasGroup.KillTweens();
        Opacity = 1;
        CanvasGroup.FadeTo(0, FadeOut).Delayed(Stay);
    }

    /// <summary>
    /// Moves the tip up or down from the middle of its owner by the least that keeps its text off every box in
    /// <paramref name="keepClear"/> (in world space) and on its owner; where there is no such place it stays in the middle.
    /// </summary>
    public void StandClearOf(IReadOnlyCollection<Box> keepClear)
    {
        PositionY = 0;
        var label = this.FindText("TipText").Entity.Need<Label>();
        var rect = label.Entity.Rect!;
        var perUnit = rect.WorldBounds.Height / rect.Bounds.Height;
        var text = Box.Around(label.DrawnSize, new Vector2(0.5f)).Transformed(label.Entity.ToWorldMatrix2D);
        if (Entity.Parent?.Rect is not { } owner)
            return;

        PositionY = ClearRise(text, owner.WorldBounds, keepClear, ClearGap * perUnit) / perUnit;
    }

    /// <summary>
    /// The least rise (negative: fall) of <paramref name="text"/> that leaves it inside <paramref name="area"/> and at least
    /// <paramref name="gap"/> from every box of <paramref name="keepClear"/>; 0 when no rise does.
    /// </summary>
    public static float ClearRise(Box text, Box area, IReadOnlyCollection<Box> keepClear, float gap)
    {
        var margin = new Vector2(gap);
        var blocks = keepClear.Select(box => box.Grown(margin))
            .Where(box => box.Min.X < text.Max.X && text.Min.X < box.Max.X).ToList();

        // A clear place, if any, has the text at rest or just above or below one of the boxes.
        var rises = blocks.SelectMany(box => (float[])[box.Max.Y - text.Min.Y, box.Min.Y - text.Max.Y]).Prepend(0);
        return rises.Where(rise => Fits(text.Moved(new Vector2(0, rise))))
            .OrderBy(Math.Abs)
            .Select(rise => (float?)rise)
            .FirstOrDefault() ?? 0;

        bool Fits(Box moved) =>
            moved.Min.Y >= area.Min.Y && moved.Max.Y <= area.Max.Y && !blocks.Any(box => box.Min.Y < moved.Max.Y && moved.Min.Y < box.Max.Y);
    }
}
