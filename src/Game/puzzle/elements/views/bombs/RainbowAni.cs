/*
 * Create loads the rig and picks its look from the colour, RainbowLauch lifts it onto the
 * animation layer, and Explode plays it out. Explode does not remove the rig; Destory does that.
 * When launched with a wait time, a looping hum plays from launch until the vanishing sound or the
 * rig's destruction, whichever comes first.
 */
namespace Game.Puzzle;

/// <summary>The rainbow bomb's rig: at rest on the board, then spinning above it while it gathers its colour.</summary>
public sealed class RainbowAni : TLSkeletonAnimation
{
    public const string Address = "Puzzle/Elements/RainbowAni.prefab";

    private const int LaunchOrder = 650;
    private const float SoundDelay = 0.267f;
    private const float BurstDelay = 0.2f;
    private const float BurstLife = 1;

    private ElementColor _color;
    private bool _hasWaitTime;
    private int? _humChannel;

    public static RainbowAni Create(ElementColor color)
    {
        var rainbow = ViewParts.Load<RainbowAni>(Address);
        rainbow.Entity.Name = nameof(RainbowAni);
        rainbow._color = color;
        // A colour that is not real uses the "Random" look, and later gets no burst of light
        // either.
        rainbow.Init(color.IsReal ? color.ToString() : nameof(ElementColor.Random));
        return rainbow;
    }

    /// <summary>Rises from the bomb's place into <paramref name="parent"/>, above any rainbow that is already there.</summary>
    public void RainbowLauch(ElementNode bomb, Entity parent, bool hasWaitTime)
    {
        Entity.SetParent(parent);
        // The children are counted after this rig has joined the parent, so with three of them the
        // order is 653.
        SetSortingOrder(Layers.Animation, LaunchOrder + parent.Children.Count);
        Position2D = bomb.Position2D;
        _hasWaitTime = hasWaitTime;
        this.PlayThen("Appear", "Stay");
        if (hasWaitTime && SoundManager.PlayEffect(SoundEffect.EffectRainbowReady, loops: true) is >= 0 and var channel)
            _humChannel = channel;
    }

    /// <summary>
    /// With a wait time the burst comes at 0.2 seconds and the sound at 0.267; without one, both
    /// come at once.
    /// </summary>
    public void Explode()
    {
        Play("Disapear");
        if (_hasWaitTime)
        {
            this.Invoke(PlayDisapear, SoundDelay);
            this.Invoke(PlayAniLight, BurstDelay);
        }
        else
        {
            PlayDisapear();
            PlayAniLight();
        }
    }

    public void Destory() => Entity.Destroy();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopHum();
    }

    private void PlayDisapear()
    {
        StopHum();
        SoundManager.PlayEffect(SoundEffect.EffectRainbowDisappear);
    }

    /// <summary>
    /// The burst hangs from the parent, not from this rig, so it lives out its second even if the
    /// rig is destroyed sooner.
    /// </summary>
    private void PlayAniLight()
    {
        if (_color.IsReal)
            TLAddressableUtil.InstantiatePrefab($"Particles/EffectBomb/RainbowBombAni{_color}.prefab", Entity.Parent)?.At(Position2D).DestroyAfter(BurstLife);
    }

    /// <summary>
    /// Forgetting the channel makes a second call harmless, as when OnDestroy follows Explode;
    /// otherwise it could stop another sound that had since taken the channel.
    /// </summary>
    private void StopHum()
    {
        if (_humChannel is { } channel)
            SoundManager.StopEffect(channel);
        _humChannel = null;
    }
}
