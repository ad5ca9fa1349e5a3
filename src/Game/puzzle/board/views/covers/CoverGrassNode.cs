namespace Game.Puzzle;

/// <summary>Grass over a piece, with one picture for each level.</summary>
public sealed class CoverGrassNode : CoverNode
{
    protected override int SortingOrder => 1100 - 10 * Row - Col;

    private string Art => DisplayLevel > 0 ? $"Elements-Grass-{DisplayLevel}" : "";

    public override void UpdateSprite() => CoverSprite.AtlasName = Art;

    protected override TLSprite AddArt() => this.AddSprite(Art);
}
