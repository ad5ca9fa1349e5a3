namespace Game.Puzzle;

/// <summary>What a kite is showing. The rules go by its level instead.</summary>
public enum KiteStatue
{
    Up,
    Down,
    Collect,
    Clear,
}

/// <summary>A kite, which can be collected only while it is up.</summary>
public sealed class ElementKiteNode : RigNode
{
    private const int DownLevel = 1;
    private const int UpLevel = 2;
    private const float RiseDelay = 0.8f;

    public KiteStatue KiteStatue { get; private set; }

    public bool IsUpKiteNode => Element.Level == UpLevel;

    /// <summary>Raises the kite; without <paramref name="isAni"/>, for the rules only.</summary>
    public void UpdateUpKite(bool isAni)
    {
        if (KiteStatue is KiteStatue.Up or KiteStatue.Clear)
            return;
        SetLevel(isDown: false);
        if (!isAni)
            return;
        KiteStatue = KiteStatue.Up;
        Skeleton.PlayThen("Up", "Idle");
    }

    public void UpdateDownKite()
    {
        if (KiteStatue == KiteStatue.Clear)
            return;

        // A kite that shows down may already be up for the rules, or about to rise.
        SetLevel(isDown: true);
        if (KiteStatue == KiteStatue.Up)
            Skeleton.Play("DownWithFull");
        if (KiteStatue != KiteStatue.Down)
            Skeleton.AddAnimation("DownIdle", loop: true);
        KiteStatue = KiteStatue.Down;
    }

    /// <summary>Brings the kite down, and up again after a moment if it is to end up.</summary>
    public void UpdateRandomKite(KiteStatue outcome)
    {
        UpdateDownKite();
        if (outcome != KiteStatue.Up)
            return;
        SetLevel(isDown: false);
        this.Invoke(Rise, RiseDelay);
    }

    public void CollectKite()
    {
        if (KiteStatue == KiteStatue.Clear)
            return;
        KiteStatue = KiteStatue.Collect;
        SetLevel(isDown: true);
        Skeleton.Play("Collect");
        SoundManager.PlayEffect(SoundEffect.ClearKite);
    }

    public void SetLevel(bool isDown) => Element.SetLevel(isDown ? DownLevel : UpLevel);

    public void ClearKite()
    {
        KiteStatue = KiteStatue.Clear;
        Skeleton.Play("ClearEmpty");
        SoundManager.PlayEffect(SoundEffect.ClearFlower1);
    }

    protected override void Build()
    {
        KiteStatue = IsUpKiteNode ? KiteStatue.Up : KiteStatue.Down;
        LoadSkeleton("Kite/Kite").Play(IsUpKiteNode ? "Idle" : "DownIdle", loop: true);

        // The lower kite flies in front.
        Raise(1100 + 100 * Row + Col);
    }

    private void Rise()
    {
        if (IsUpKiteNode)
            UpdateUpKite(isAni: true);
    }
}
