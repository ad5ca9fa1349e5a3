/*
 * Places a looping shine over a target piece, in a parent of the caller's choosing. The position
 * is copied once, so the shine does not follow a piece that moves afterwards.
 */
namespace Game.Puzzle;

/// <summary>The shine on a piece that a rainbow bomb is about to take.</summary>
public sealed class RainbowTargetAni : TLSkeletonAnimation
{
    public const string Address = "Puzzle/Elements/RainbowShineAni.prefab";

    private const int ShineOrder = 600;

    public static RainbowTargetAni Create()
    {
        var shine = ViewParts.Load<RainbowTargetAni>(Address);
        shine.Entity.Name = nameof(RainbowTargetAni);
        return shine;
    }

    public void ShowAni(ElementNode target, Entity parent)
    {
        SetSortingOrder(Layers.Animation, ShineOrder);
        Entity.SetParent(parent);
        Position2D = target.Position2D;
        // The colour's name is also the clip's name. Area bombs shine yellow and other bombs blue,
        // whatever their own colour; the rest use the piece's colour.
        var color = target.Element switch
        {
            { IsBomb: true, BombType: BombType.Area } => ElementColor.Yellow,
            { IsBomb: true } => ElementColor.Blue,
            var piece => piece.Color,
        };
        Play(color.ToString(), loop: true);
    }

    public void RainbowDisappear()
    {
        Active = false;
        Entity.Destroy();
    }
}
