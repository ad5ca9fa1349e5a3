namespace Game.Puzzle;

/// <summary>An obstacle that ducks and hops when it is hit.</summary>
public abstract class HoppingObstacleNode() : SpriteObstacleNode(null)
{
    private Tween? _hop;

    protected override void PlayHit()
    {
        _hop?.Kill();
        _hop = NewSequence()
            .Moves(Sprite, Ease.InOutSine, BodyRest, (0, -0.057f, 0.033f), (0, 0.056f, 0.1f), (0, 0, 0.1f), (0, 0.01f, 0.1f), (0, 0, 0.134f))
            .Scales(Sprite, Ease.InOutSine, (1.1f, 0.9f, 0.033f), (1, 1, 0.1f));
    }
}

/// <summary>A crate.</summary>
public sealed class ElementBoxNode : HoppingObstacleNode;

/// <summary>A jukebox, which stops the row and column blasts that reach it.</summary>
public sealed class ElementJukeBoxNode : HoppingObstacleNode
{
    /// <summary>Whether a blast stops here. It passes on when a cobweb, honey or grass takes the hit instead.</summary>
    public bool IsJukeBoxPartiton(CoverNode? cover) => !Element.IsLock && cover is not { Cover.IsLock: true };
}
