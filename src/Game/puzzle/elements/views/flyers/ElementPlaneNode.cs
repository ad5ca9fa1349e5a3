namespace Game.Puzzle;

/// <summary>A toy plane: parked, then with its propeller turning, then in flight.</summary>
public sealed class ElementPlaneNode : RigNode
{
    private const string Turning = "Turning";

    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Skeleton.PlayThen("TurnStart", Turning);
    }

    /// <summary>Returns the seconds until it is airborne.</summary>
    public float TakeOff()
    {
        this.CancelInvoke(SetTurning);
        Skeleton.Play("TakeOff");
        return 0.2f;
    }

    public void Flying()
    {
        this.CancelInvoke(SetTurning);
        Skeleton.Play("Flying", loop: true);
    }

    protected override void Build()
    {
        LoadSkeleton("Plane/Plane").Play(DisplayLevel == 1 ? "TurningIdle" : "Idle");
        if (DisplayLevel == 1)
            this.Invoke(SetTurning, TLRandom.RandomFloat(0.1f, 0.6f));
        Raise(13);
    }

    private void SetTurning() => Skeleton.Play(Turning, loop: true);
}
