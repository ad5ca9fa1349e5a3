/*
 * Shows one sparkle after a delay and hides it again, driven by timed calls on the node.
 * InitParticle must come first, since the row it stores picks the child to show.
 */
namespace Game;

/// <summary>A sparkle on something that has just been built.</summary>
public sealed class BuildingShineParticle : TLNode
{
    public const string Address = "Building/SlotShineParticle.prefab";

    private const float LeastDelay = 0.01f;
    private const float Lifetime = 2;

    private SlotShineCfg _cfg = null!;

    private Entity Sparkle => Entity.Need(_cfg.Style switch
    {
        1 => "Large",
        2 => "Medium",
        _ => "Small",
    });

    /// <summary>Plays one for each row under <paramref name="holder"/>, which keeps them for the next time.</summary>
    public static void PlayAll(Entity holder, IReadOnlyList<SlotShineCfg> shines)
    {
        foreach (var (index, cfg) in shines.Index())
        {
            // Row n reuses child n, so 3 rows over 2 children make one new node.
            var shine = holder.Children.ElementAtOrDefault(index)?.Get<BuildingShineParticle>();
            (shine ?? TLAddressableUtil.InstantiatePrefab<BuildingShineParticle>(Address, holder))?.InitParticle(cfg);
        }
    }

    public void InitParticle(SlotShineCfg cfg)
    {
        (_cfg, Scale, Position2D) = (cfg, cfg.Scale, cfg.Pos);
        PlayParticle();
    }

    public void PlayParticle()
    {
        // Drops the timers of an earlier play, or its pending stop would cut this one short.
        StopParticle();
        this.Invoke(Show, Math.Max(LeastDelay, _cfg.Delay));
    }

    public void StopParticle()
    {
        this.CancelInvoke();
        Sparkle.Active = false;
    }

    private void Show()
    {
        Sparkle.Active = true;
        // With a delay of 0.5, the sparkle shows at 0.5 seconds and goes at 2.5.
        this.Invoke(StopParticle, Lifetime);
    }
}
