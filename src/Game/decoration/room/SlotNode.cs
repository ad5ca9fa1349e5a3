namespace Game;

/// <summary>One slot in the room: the pictures of the skin that it shows, and how they are built, swapped and highlighted.</summary>
public sealed class SlotNode : TLNode
{
    public const string Address = "Building/SlotNode.prefab";

    private const float ShineTime = 0.8f;
    private const float EarliestShine = 0.02f;

    // Gentle, because the player is judging the skin's colours through it.
    private const float GlowPeak = 0.22f;
    private const float GlowDip = -0.04f;
    private const float GlowPeriod = 1;

    private readonly List<SlotSkinNode> _pieces = [];
    private bool _enableSkinTouch;
    private Tween? _glow;

    public event Action<SlotNode>? SelectAction;

    public IReadOnlySlotData SlotData { get; private set; } = null!;

    /// <summary>The skin on show, which during a choice is not the saved one.</summary>
    public int SkinID { get; private set; } = -1;

    public bool IsSelected => _glow is not null;

    /// <summary>A decoration animation is running.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>Whether it must be drawn live rather than into the room's texture.</summary>
    public bool IsCantUseRenderTexture => IsSelected || IsAnimating;

    private SlotCfg Cfg => SlotData.SlotCfg!;

    private IEnumerable<SlotSkinNode> ShownPieces => _pieces.Where(piece => piece.Active);

    private SlotAnimatinType AnimationType => SkinWipe.DirectionOf(Cfg) == TilingDirection.None ? Cfg.AnimationType : SlotAnimatinType.Tiling;

    private Entity ParticlePanel => Entity.Need(nameof(ParticlePanel));

    private float TilingTime => ShownPieces.Select(piece => piece.TilingTime).DefaultIfEmpty().Max();

    public static SlotNode Create(IReadOnlySlotData slot, bool enableSkinTouch, Entity parent)
    {
        var node = TLAddressableUtil.InstantiatePrefab<SlotNode>(Address, parent)!;
        (node.Entity.Name, node.SlotData, node._enableSkinTouch) = ($"{slot.ID}", slot, enableSkinTouch);
        node.UpdateSlotSkin(slot.SelectedSkinID, playSwitchAni: false);
        return node;
    }

    public void UpdateSlotSkin(int skinID, bool playSwitchAni)
    {
        if (skinID != SkinID)
            Show(skinID);
        if (!playSwitchAni)
            return;

        foreach (var piece in ShownPieces)
            piece.DoSwitchAni(Cfg.SwitchAniType);
    }

    /// <summary>Builds the skin on show, and gives the seconds that takes.</summary>
    /// <param name="oldSkinID">The skin that a wipe takes away; -1 for none.</param>
    public float SlotSkinDoAni(bool shine, int oldSkinID)
    {
        foreach (var piece in ShownPieces)
            piece.DoAnimation(AnimationType, oldSkinID);

        var seconds = GetAnimationTime(oldSkinID);
        if (GetMovingTime(oldSkinID) is > 0 and var moving)
        {
            IsAnimating = true;
            this.CancelInvoke(StopAnimating);
            this.Invoke(StopAnimating, moving);
        }

        if (!shine || Cfg.SlotShineCfgs.Count == 0)
            return seconds;

        var shineAt = AnimationType == SlotAnimatinType.Tiling ? seconds / 2 : seconds;
        this.Invoke(PlayShine, Math.Max(EarliestShine, shineAt));
        return Math.Max(shineAt + ShineTime, seconds);
    }

    /// <summary>Marks the node as animating for the coming animation, and tells whether that changed anything.</summary>
    public bool SlotSkinPrepareAni(int oldSkinID)
    {
        var was = IsAnimating;
        IsAnimating = GetMovingTime(oldSkinID) > 0;
        return IsAnimating != was;
    }

    public float GetAnimationTime(int oldSkinID) => AnimationType switch
    {
        SlotAnimatinType.Custom => 0.5f,
        SlotAnimatinType.Jump => 0.52f,
        SlotAnimatinType.Scale => 0.4f,
        SlotAnimatinType.JumpLower => 0.6f,
        SlotAnimatinType.Tiling when oldSkinID >= 0 && oldSkinID != SkinID => TilingTime,
        _ => 0,
    };

    /// <summary>
    /// The seconds that its pictures move for, and so must be drawn live. A slot with no old look is still wiped in,
    /// though <see cref="GetAnimationTime"/> gives that no time.
    /// </summary>
    public float GetMovingTime(int oldSkinID) =>
        AnimationType == SlotAnimatinType.Tiling && oldSkinID == SlotSkinNode.NoOldLook && SkinID != oldSkinID ? TilingTime : GetAnimationTime(oldSkinID);

    /// <summary>Glows until it is unselected. All slots share one brightness, so only one can.</summary>
    public void OnSelected()
    {
        foreach (var shine in ParticlePanel.AllInSubtree<BuildingShineParticle>())
            shine.StopParticle();

        OnSlotUnselected();
        _glow = Brighten(GlowPeak, GlowPeriod / 2).Eased(Ease.OutSine)
            .OnComplete(() => _glow = Brighten(GlowDip, GlowPeriod).Eased(Ease.InSine).Yoyo());
        ApplyGlow();
    }

    public void OnSlotUnselected()
    {
        _glow?.Kill();
        _glow = null;
        BrightUtils.Bright = 0;
        ApplyGlow();
    }

    private void Show(int skinID)
    {
        SkinID = skinID;
        var skin = Cfg.GetSkinItemCfg(skinID);
        var count = skin?.Positions.Count ?? 0;
        while (_pieces.Count < count)
            _pieces.Add(SlotSkinNode.Create(SlotData, _pieces.Count, Entity, _enableSkinTouch ? () => SelectAction?.Invoke(this) : null));

        foreach (var (index, piece) in _pieces.Index())
            piece.UpdateSkin(index < count ? skin : null);
        ApplyGlow();
    }

    private void StopAnimating() => IsAnimating = false;

    private void ApplyGlow() => _pieces.ForEach(piece => BrightUtils.SetBright(piece.Icon.RawImage, IsSelected));

    private ValueTween Brighten(float to, float seconds) => Tween.Float(() => BrightUtils.Bright, to, seconds, value => BrightUtils.Bright = value).For(this);

    private void PlayShine()
    {
        SoundManager.PlayEffect(SoundEffect.Skinning);
        BuildingShineParticle.PlayAll(ParticlePanel, Cfg.SlotShineCfgs);
    }
}
