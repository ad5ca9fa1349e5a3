namespace Tamblor3D;

/// <summary>A node that wraps one drawable, whose own alpha is the node's opacity.</summary>
public abstract class TLDrawableNode<TDrawable> : TLNode
    where TDrawable : Drawable, new()
{
    public override float Opacity { get => Drawable.Color.A; set => Drawable.Color = Drawable.Color with { A = value }; }

    /// <summary>Added on first use.</summary>
    protected TDrawable Drawable => field ??= Entity.GetOrAdd<TDrawable>();

    public override void StopAllActions()
    {
        base.StopAllActions();
        Tween.Kill(Entity.Get<TDrawable>());
    }
}
