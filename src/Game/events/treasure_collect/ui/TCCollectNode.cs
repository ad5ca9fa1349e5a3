/*
 * Plays one rising label and then removes it. Init sets the icon and count, then starts a single
 * tween sequence that scales, lifts and fades the node. The caller must place the entity first, as
 * the rise is measured from its position.
 */
using Game;

namespace Game.Puzzle;

/// <summary>The "+3" that rises from the board where a clear counts for the treasure hunt, and fades away.</summary>
public sealed class TCCollectNode : TLNode
{
    public const string Address = "Puzzle/Elements/TCCollectNode.prefab";

    private const float StartRise = 0.4f;
    private const float GrowRise = 0.7f;
    private const float FullRise = 3.8f;
    private const float Grown = 0.7f;
    private const float Faded = 0.65f;

    public TLLabelSpriteFrame Text => this.Need<TLLabelSpriteFrame>("UI/Text");

    private TLNode UI => this.FindNode("UI");

    /// <summary>Starts the label at its cell; it destroys itself after 1.66 seconds.</summary>
    public void Init(int count, bool isNormal)
    {
        if (!isNormal)
            this.FindImg("UI/Icon").ShowFitted(TCIcons.PlanesLabel);
        Text.Text = $"+{count}";

        // Kept before the move below, so all heights share one base: from y = 2 the label starts
        // at 2.4 and ends at 5.8.
        var y = Entity.LocalPosition.Y;
        (Scale, Entity.LocalPosition) = (0, Entity.LocalPosition with { Y = y + StartRise });
        UI.Opacity = 1;
        // The rise ends last, at 0.16 + 1.5 seconds, and so sets when the entity is destroyed; the
        // fade is done by 0.9.
        Tween.Sequence().For(this)
            .Append(Entity.ScaleTo(Grown, 0.2f).Eased(Ease.Linear))
            .Join(Entity.MoveYTo(y + GrowRise, 0.2f).Eased(Ease.Linear))
            .Append(Entity.ScaleTo(Grown, 0.84f).Eased(Ease.Linear))
            .Insert(0.16f, Entity.MoveYTo(y + FullRise, 1.5f).Eased(Ease.Linear))
            .Insert(0.5f, UI.CanvasGroup.FadeTo(0, 0.4f).Eased(Ease.Linear))
            .Insert(0.5f, Entity.ScaleTo(Faded, 0.4f).Eased(Ease.Linear))
            .OnComplete(Entity.Destroy);
    }
}
