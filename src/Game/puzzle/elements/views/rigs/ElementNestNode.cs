namespace Game.Puzzle;

/// <summary>A molehill, from which a mole jumps at every hit until the goal is met.</summary>
public sealed class ElementNestNode : RigNode
{
    private const float Lift = 0.07f;

    private bool _isFinished;

    public void PlayMoleCollectAni()
    {
        if (Play("Fly"))
            SoundManager.PlayEffect(SoundEffect.ClearFlower1);
    }

    public void PlayIdle()
    {
        if (Play("Idle"))
            this.Invoke(StartIdle, TLRandom.RandomFloat(0, 0.8f));
    }

    public void PlayMoleFinshAni()
    {
        Play("Clear");
        _isFinished = true;
    }

    public override void ReOrder() { }

    protected override void Build()
    {
        LoadSprite(ElementRes.GetElementAlatsName(Element), Lift).Order = GetOrder();
        LoadSkeleton("Mole", y: Lift, bounces: false).Order = GetOrder();

        // Each mole starts in its own time, so that they do not bob in step.
        Skeleton.Skeleton?.TimeScale = 0;
        this.Invoke(StartIdle, TLRandom.RandomFloat(0.6f, 1.2f));
    }

    private void StartIdle() => Play("Idle", loop: true);

    private bool Play(string clip, bool loop = false)
    {
        if (_isFinished)
            return false;
        this.CancelInvoke(StartIdle);
        Skeleton.Skeleton?.TimeScale = 1;
        Skeleton.Play(clip, loop);
        return true;
    }
}
