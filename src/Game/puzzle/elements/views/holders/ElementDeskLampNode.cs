/*
 * Makes a shade for each inside item, keyed by the item's key, and gives lamp and shades a shake
 * clip. A take removes and destroys one shade, then shakes the lamp and the shades still in the
 * dictionary.
 */
namespace Game.Puzzle;

/// <summary>A lamp with a coloured shade on each of its cells.</summary>
public sealed class ElementDeskLampNode : HolderNode
{
    private readonly Dictionary<int, ElementInsideNode> _shades = [];

    public override bool IsEmpty => _shades.Count == 0;

    public override ElementColor HideElementInside(int key)
    {
        if (!_shades.Remove(key, out var taken))
            return ElementColor.None;

        taken.Entity.Destroy();
        SoundManager.PlayEffect(SoundEffect.ClearIce);
        Shake(ElementSprite!);
        foreach (var shade in _shades.Values)
            Shake(shade.Sprite);
        return taken.Color;
    }

    protected override void Build()
    {
        AddShake(LoadSprite(ElementRes.GetElementAlatsName(Element), 0.07f), "LampHolderShakeAni");
        foreach (var item in Element.InsideElements.Values)
        {
            var shade = _shades[item.Key] = ElementInsideNode.Create(this, ElementType.DeskLamp, item);
            var nudge = new Vector2(item.Col == Col ? 0.02f : 0.05f, item.Row == Row ? 0 : -0.08f);
            // Rows count downwards but y upwards, hence the reversed subtraction. A shade on the
            // lamp's own cell sits at (-0.5, 0.5) sizes plus (0.02, 0); one a row down and a
            // column right, at (0.5, -0.5) plus (0.05, -0.08).
            shade.Position2D = new Vector2(item.Col - Col - 0.5f, Row - item.Row + 0.5f) * shade.ContentSize + nudge;
            AddShake(shade.Sprite, "DeskLampShakeAni");
        }
    }

    private static void AddShake(TLSprite sprite, string name)
    {
        // Without the clip no player is added, and Shake then skips the sprite.
        if (TLAddressableUtil.LoadAsset<Clip>($"Animations/Elements/DeskLamp/{name}.anim") is { } clip)
            sprite.Entity.Add<ClipPlayer>().Add(clip);
    }

    private static void Shake(TLSprite sprite) => sprite.Entity.Get<ClipPlayer>()?.Play();
}
