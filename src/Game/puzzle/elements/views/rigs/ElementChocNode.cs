/*
 * Plays the chocolate's two creation clips over its still sprite. The bomb clip first works out
 * which bomb the piece holds, because that picks both the rig's skin and the sprite that shows
 * when the clip ends.
 */
namespace Game.Puzzle;

/// <summary>A piece of chocolate, which may have grown over a bomb.</summary>
public sealed class ElementChocNode : StillRigNode
{
    /// <summary>The bomb that it gives back.</summary>
    public BombType ChocType { get; private set; }

    public void CreateNormalChocAni() => Perform("NormalCreate");

    public void CreateBombChocAni()
    {
        ChocType = Element.ContactElements is [var kind, ..] ? HeldBombs.Kind(kind) : BombType.None;
        // A row and a column bomb share one look, so ChocType is the only place that still tells
        // them apart.
        var (art, skin) = ChocType switch
        {
            BombType.Row or BombType.Col => ("Elements-Choc-2", "RowAndCol"),
            BombType.Area => ("Elements-Choc-3", "Area"),
            BombType.Single => ("Elements-Choc-4", "Single"),
            BombType.Rainbow => ("Elements-Choc-5", "Ranibow"),
            _ => (null, "default"),
        };
        Skeleton.SetSkin(skin);
        Perform("BombCreate", art);
    }

    protected override void Build() => LoadStill("Choc/Choc", rigY: 0.08f, spriteY: null);
}
