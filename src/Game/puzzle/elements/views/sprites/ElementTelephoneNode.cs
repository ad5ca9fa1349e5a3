/*
 * Shows a hit on the telephone by changing its drawing and then playing a shake picked by how much
 * damage it had already taken. ShowHit drives both, and the single running shake is held in _ring
 * so that a new hit can replace it.
 */
namespace Game.Puzzle;

/// <summary>A telephone, which rings harder the nearer it is to breaking.</summary>
public sealed class ElementTelephoneNode() : SpriteObstacleNode(null)
{
    private Tween? _ring;

    protected override int ArtLevel => Element.Level;

    /// <summary>The shake is chosen by the level before the hit.</summary>
    public override void ShowHit()
    {
        // The drawing follows the model's level while the shake reads DisplayLevel, so
        // SetDisPlayLevel has to come last. With the model at 2 and the display still at 3, the
        // drawing for 2 appears and Rattle plays.
        UpdateElementSprite();
        PlayTelephoneAni();
        SetDisPlayLevel();
    }

    public void PlayTelephoneAni()
    {
        _ring?.Kill();
        _ring = DisplayLevel switch
        {
            3 => Rattle(),
            2 => Leap(),
            _ => null,
        };
    }

    private Sequence Rattle() => NewSequence()
        .Moves(Sprite, Ease.Linear, BodyRest,
            (-0.06f, 0.055f, 0.07f), (0, 0.09f, 0.06f), (0.025f, 0.02f, 0.07f), (-0.01f, 0.03f, 0.03f), (-0.03f, 0.02f, 0.03f), (0, 0, 0.07f))
        .Turns(Sprite, Ease.Linear, (5, 0.07f), (-2, 0.06f), (-3, 0.07f), (0, 0.03f), (2, 0.03f), (0, 0.07f));

    private Sequence Leap()
    {
        // The leap starts from a squashed, lowered pose, set directly because the sequence holds
        // just the moves that follow it.
        Sprite.Scale = 0.8f;
        Sprite.PositionY = BodyRest.Y - 0.09f;
        return NewSequence()
            .Moves(Sprite, Ease.Linear, BodyRest, (0.0541f, 0.178f, 0.1f), (0, 0.3f, 0.06f), (-0.06f, 0.147f, 0.07f), (0, 0, 0.07f))
            .Turns(Sprite, Ease.Linear, (-8, 0.1f), (0.7f, 0.06f), (8.2f, 0.07f), (0, 0.07f))
            .Insert(0, Sprite.Entity.ScaleTo(0.92f, 0.1f).Eased(Ease.Linear))
            .Insert(0.06f, Sprite.Entity.ScaleTo(1, 0.06f).Eased(Ease.Linear));
    }
}
