namespace Game.Puzzle;

/// <summary>One cell of an obstacle of any outline. Its parts sort by themselves, so that the cells join into one picture.</summary>
public abstract class PatchNode : ElementNode
{
    /// <summary>The order of what lies inside the frame.</summary>
    protected const int ContentOrder = 1100;

    /// <summary>Draws the cell's share of the patch. The view must already stand on its cell.</summary>
    public void CreateElementBoard(TilePage page)
    {
        new PatchFrame(this, page).Draw();
        AddContent();
    }

    public override void ReOrder() { }

    /// <summary>Adds one of the type's sprites, by the end of its name.</summary>
    internal TLSprite AddArt(string name, int order, float x = 0, float y = 0)
    {
        var sprite = this.AddMaskedSprite($"Elements-{Element.Type}-{name}", x, y);
        sprite.SpriteRenderer.SortingOrder = order;
        return sprite;
    }

    protected abstract void AddContent();
}
