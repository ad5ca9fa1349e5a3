/*
 * Shows one piece of a skin, sized and placed from the skin's config, and plays its build, switch
 * and wipe animations. Create fixes the slot and piece index; UpdateSkin stores the skin that
 * DoAnimation and TilingTime later read, so it comes first. A wipe pairs the old picture in
 * OldIcon with the new one in Icon, and killing its tween cleans up through EndWipe.
 */
namespace Game;

/// <summary>One picture of a skin. It stands on its lower edge, so that it squashes against the floor.</summary>
public sealed class SlotSkinNode : TLNode
{
    public const string Address = "Building/SlotSkinNode.prefab";

    /// <summary>The old skin of a wipe that has no old look to take away: the new one is laid on its own.</summary>
    public const int NoOldLook = -1;

    private const float BigFrom = 0.99f;
    private const float OpaqueEnoughToTap = 0.5f;

    private IReadOnlySlotData _slot = null!;
    private int _piece;
    private SkinItemCfg? _skin;
    private Tween? _wipe;

    public TLRawImageWebp Icon => field ??= this.Need<TLRawImageWebp>("Panel/Icon");

    /// <summary>The seconds that a wipe over this picture takes.</summary>
    public float TilingTime => Wipe().Seconds;

    private TLRawImageWebp OldIcon => field ??= this.Need<TLRawImageWebp>("Panel/OldIcon");

    private TLNode Panel => field ??= this.FindNode(nameof(Panel));

    private ClipPlayer Clips => Entity.Need<ClipPlayer>();

    /// <param name="piece">Which of a skin's pictures it shows, from 0.</param>
    /// <param name="onTap">Without it, taps pass through the picture.</param>
    public static SlotSkinNode Create(IReadOnlySlotData slot, int piece, Entity parent, Action? onTap)
    {
        var node = TLAddressableUtil.InstantiatePrefab<SlotSkinNode>(Address, parent)!;
        (node._slot, node._piece) = (slot, piece);
        if (onTap is not null)
        {
            var image = node.Need<TouchWebpImage>("Panel/Icon");
            (image.IsHitTarget, image.AlphaHitTestMinimumThreshold) = (true, OpaqueEnoughToTap);
            node.Entity.Add(new TLButton { Transition = TLButton.ClickTransition.None }).OnClickedEvent.Add(onTap);
        }

        return node;
    }

    /// <summary>Shows its piece of the skin; without one, it hides.</summary>
    public void UpdateSkin(SkinItemCfg? skin)
    {
        // Ends a running wipe first, so that EndWipe takes off its materials and hides the old
        // picture before the new skin loads.
        _wipe?.Kill();
        Clips.Rewind();
        Active = (_skin = skin) is not null;
        if (skin is null)
            return;

        var size = Panel.Entity.Rect!.Size = LoadSkinImage(Icon, skin);
        // The skin gives the picture's centre, but the node is placed by the panel's pivot. At a
        // height of 200, a pivot of 0 takes 100 off y, and one of 0.5 takes nothing.
        Position2D = skin.Positions[_piece] - new Vector2(0, size.Y * (0.5f - Panel.PivotY));
    }

    public void DoAnimation(SlotAnimatinType type, int oldSkinID)
    {
        switch (type)
        {
            case SlotAnimatinType.Jump or SlotAnimatinType.JumpLower:
                Clips.Play($"{type}");
                break;
            case SlotAnimatinType.Scale:
                // The steps add up to 0.38 seconds, within the 0.4 that SlotNode counts for this
                // type, and end at scale 1.
                Tween.Sequence().For(this)
                    .Append(Entity.ScaleTo(1.1f, 0.2f).Eased(Ease.OutSine))
                    .Append(Entity.ScaleTo(0.97f, 0.1f).Eased(Ease.InSine))
                    .Append(Entity.ScaleTo(1, 0.08f).Eased(Ease.OutSine));
                break;
            case SlotAnimatinType.Tiling when oldSkinID >= NoOldLook && oldSkinID != _skin?.ID && SkinWipe.DirectionOf(_slot.SlotCfg!) != TilingDirection.None:
                AnimationDoTiling(_slot.SlotCfg!.GetSkinItemCfg(oldSkinID));
                break;
        }
    }

    public void DoSwitchAni(SlotSwitchAniType type)
    {
        if (type is >= SlotSwitchAniType.CenterScale and <= SlotSwitchAniType.BottomScale2)
            Clips.Play($"{type}");
    }

    private Vector2 LoadSkinImage(TLRawImageWebp image, SkinItemCfg skin)
    {
        var address = BuildingResManager.PictureOf(_slot, skin, _piece);
        BuildingResManager.Instance.RetainRoomWebpRes(address);
        image.ReloadWebpTextureSync(address);
        // A picture 300 wide by design becomes 600 at a BigValue of 0.99 or more and 450 below
        // that; without a texture the size is zero.
        return image.RawImage.Rect.Size = (image.Texture?.DesignSize ?? default) * (skin.BigValue >= BigFrom ? 2 : 1.5f);
    }

    private void AnimationDoTiling(SkinItemCfg? oldSkin)
    {
        // Must come before OldIcon is set up: the kill runs EndWipe, which would hide and unload
        // the old picture just loaded.
        _wipe?.Kill();
        if (_piece < oldSkin?.Positions.Count)
        {
            OldIcon.Active = true;
            LoadSkinImage(OldIcon, oldSkin);
            OldIcon.AnchoredPosition = oldSkin.Positions[_piece] - _skin!.Positions[_piece];
        }

        _wipe = Wipe().Play(Icon.RawImage, OldIcon.RawImage).For(this).OnKill(EndWipe);
    }

    private void EndWipe()
    {
        Icon.RawImage.Material = null;
        OldIcon.Active = false;
        OldIcon.UnloadWebpTexture();
    }

    /// <summary>
    /// Measures the old picture while it is on show, else the new one, so OldIcon must be placed
    /// before this is called. With the new piece at x 100 and the old at 80, OldIcon is anchored at
    /// -20 and the centre comes back to 80. Needs a skin, so not for a hidden node.
    /// </summary>
    private SkinWipe Wipe()
    {
        var image = OldIcon.Active ? OldIcon : Icon;
        var (centre, size) = (_skin!.Positions[_piece] + image.AnchoredPosition, image.RawImage.Rect.Size);
        return new SkinWipe(SkinWipe.DirectionOf(_slot.SlotCfg!), new Box(centre - size / 2, centre + size / 2));
    }
}
