namespace Game.Puzzle;

/// <summary>One cell of a bed of soil. Digging through any cell clears the whole bed.</summary>
public sealed class ElementSoilNode : PatchNode
{
    private const int Undug = 4;

    private TLNode? _sparkle;

    /// <summary>Whether the wave that clears the bed has been started.</summary>
    public bool IsClearSoil { get; set; }

    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0 || ElementSprite is not { } hole)
            return;
        hole.AtlasName = ElementRes.Art(ElementType.Soil, DisplayLevel);
        hole.Rotation2D = DisplayLevel == Undug ? RandomAngle() : 0;
        if (DisplayLevel == 1)
            _sparkle ??= this.AddPart(ElementAreaNode.SparksAddress);
    }

    protected override void AddContent()
    {
        ElementSprite = AddArt($"{Math.Max(DisplayLevel, 1)}", ContentOrder);
        AddArt("Lines", ContentOrder - 2);
        AddArt(TLRandom.Pick(["5", "Line0", "Line1"]), ContentOrder - 1).Entity
            .Rotated(RandomAngle())
            .At(TLRandom.RandomFloat(-0.24f, 0.3f), TLRandom.RandomFloat(-0.3f, 0.26f));
        UpdateElementSprite();
    }

    private static float RandomAngle() => TLRandom.RandomFloat(0, 180);
}
