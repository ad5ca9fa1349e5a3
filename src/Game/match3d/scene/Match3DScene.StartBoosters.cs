namespace Match3D;

/// <summary>The start boosters picked before the level: fireworks blow toys out of the box, sandglasses add time.</summary>
public sealed partial class Match3DScene
{
    private const float FireworkStartWait = 1.9f;
    private const float SandglassStartWait = 1.4f;
    private const int SandglassSeconds = 30;
    private const float BombGrow = 1.2f;
    private const float BombGrowTime = 0.08f;
    private const float BombShrink = 0.5f;
    private const float BombShrinkTime = 0.16f;

    /// <summary>The banner of this start, while it is on screen.</summary>
    public MatchShowStartAni? StartAni { get; private set; }

    /// <summary>Adds a sandglass's time: the next tick is a whole second away, and the clock's bar measures against the new whole.</summary>
    public void AddPuzzleTotalTime(int count)
    {
        _tilePageLayer?.ResetRoadTime();
        var seconds = count * SandglassSeconds;
        _puzzleData.AddTime(seconds);
        _levelInfoLayer.UpdateTimeNodeTotalTime(seconds);
    }

    /// <summary>A rocket's toy swells, shrinks and is gone. No goal counts it: rockets pick kinds that no goal needs.</summary>
    public void OnMElementBomb(MElementNode node)
    {
        if (!node.Entity.IsAlive())
            return;

        SoundManager.PlayEffect(SoundEffect.EffectSingleLoad);
        var toy = node.Entity;
        Tween.Sequence()
            .Append(toy.ScaleTo(BombGrow, BombGrowTime))
            .Append(toy.ScaleTo(BombShrink, BombShrinkTime))
            .OnComplete(() =>
            {
                _puzzleData.RemoveElement(node.Element);
                toy.Active = false;
                node.Destory();
            })
            .For(toy);
    }

    /// <summary>Launches the banner for the start boosters in the attempt, and says how long the start waits for it.</summary>
    private float CheckStartBooster()
    {
        var used = _puzzleData.UsedBooster.Values.SelectMany(list => list).ToList();
        var fireworks = used.Count(id => id == BoosterID.Firework);
        var sandglasses = used.Count(id => id == BoosterID.Sandglass);
        if (fireworks + sandglasses == 0)
            return 0;

        if (MatchShowStartAni.Create() is { } ani)
        {
            StartAni = ani;
            ani.Entity.SetParent(_alertLayer.Entity, keepWorld: false);
            ani.SetTransformInfo(_gameUIContainer.Entity, _levelInfoLayer.GetSnowAniTrans());
            ani.OnGetMelementNodes = count => _tilePageLayer?.GetRocketBooster(count) ?? [];
            ani.SetOnMElementBomb(OnMElementBomb);
            ani.OnTimeFlyComplete = AddPuzzleTotalTime;
            ani.StartAni(fireworks, sandglasses);
            SoundManager.PlayEffect(SoundEffect.Skinning);
        }
        else if (sandglasses > 0)
        {
            // Without its show, the time that was paid for still comes.
            AddPuzzleTotalTime(sandglasses);
        }

        return fireworks > 0 ? FireworkStartWait : SandglassStartWait;
    }
}
