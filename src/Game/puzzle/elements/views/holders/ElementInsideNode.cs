/*
 * Pairs a colour with its sprite, so that a holder can report the colour of a taken item and
 * animate or repaint its picture.
 */
namespace Game.Puzzle;

/// <summary>A lamp's shade or a fan's blade.</summary>
public sealed class ElementInsideNode : TLNode
{
    public ElementColor Color { get; private set; }

    public TLSprite Sprite { get; private set; } = null!;

    public static ElementInsideNode Create(TLNode parent, ElementType holder, InsideElementCfg item)
    {
        var view = parent.AddChild<ElementInsideNode>(name: "InsideNode");
        view.Color = item.Color;
        view.Sprite = view.AddMaskedSprite(ElementRes.GetElementInsideAlatsName(holder, item));
        // Taken from the sprite, since the lamp spaces its shades by this size.
        view.ContentSize = view.Sprite.ContentSize;
        return view;
    }
}
