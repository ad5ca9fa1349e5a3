/*
 * Follows each shake with the smile of the same level, though a new view starts on the third smile
 * whatever its level.
 */
namespace Game.Puzzle;

/// <summary>A moon creature, which shakes whenever it is hit or lands.</summary>
public sealed class ElementMoonStoneNode : RigNode
{
    /// <summary>
    /// Levels outside 1 to 3 fall back to 1, not to the nearest: 4 gives Shake1.
    /// </summary>
    public int Level => DisplayLevel is >= 1 and <= 3 ? DisplayLevel : 1;

    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Shake();
    }

    protected override void Build()
    {
        LoadSkeleton("Rocket/Monster", y: -0.265f, bounces: false).Play("Smile3", loop: true);
        Raise(23);
    }

    protected override void OnLanded() => Shake();

    private void Shake() => Skeleton.PlayThen($"Shake{Level}", $"Smile{Level}");
}
