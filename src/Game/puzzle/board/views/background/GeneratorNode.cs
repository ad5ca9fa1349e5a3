using static Game.Puzzle.EnterSpecialElementType;

namespace Game.Puzzle;

/// <summary>The mark over an entry tile that shows one or two of the special pieces that it drops.</summary>
public sealed class GeneratorNode : TLNode
{
    private static readonly Vector2 LeftIcon = new(-0.2f, -0.05f);
    private static readonly Vector2 RightIcon = new(0.2f, -0.05f);

    private TLSkeletonAnimation _hopper = null!;

    /// <param name="rule">A rule with at least one special entry.</param>
    public static GeneratorNode? Create(TLNode parent, Vector2 position, EnterRuleCfg rule)
    {
        var view = parent.AddTree("Puzzle/Tile/Generator/Generator.prefab", position)?.GetOrAdd<GeneratorNode>();
        view?.Init([.. rule.EnterSpecialElementCfgs.Select(special => special.EnterElementType)]);
        return view;
    }

    /// <summary>A piece is dropping out.</summary>
    public void PlayAni() => _hopper.Play("Create");

    private void Init(EnterSpecialElementType[] kinds)
    {
        _hopper = Entity.Need<TLSkeletonAnimation>("GeneratorSkeleton");
        var first = Entity.Need<TLSprite>("Icon1");
        var second = Entity.Need<TLSprite>("Icon2");
        EnterSpecialElementType? secondKind = kinds switch
        {
            [var a, var b, ..] when !ArePair(a, b) => b,
            [var a, _, var c, ..] when !ArePair(a, c) => c,
            _ => null,
        };

        first.AtlasName = ElementRes.GetGeneratorAlatslName(kinds[0]);
        first.Position2D = secondKind is null ? Vector2.Zero : LeftIcon;
        second.AtlasName = ElementRes.GetGeneratorAlatslName(secondKind ?? None);
        second.Position2D = RightIcon;
        second.Active = secondKind is not null;
    }

    /// <summary>Whether two kinds are shown by one icon between them.</summary>
    private static bool ArePair(EnterSpecialElementType a, EnterSpecialElementType b) => (a, b)
        is (Row or Col, Row or Col) or (Shoes or ShoesEmpty, Shoes or ShoesEmpty) or (IceBox or IceBoxClose, IceBox or IceBoxClose);
}
