namespace Game.Puzzle;

/// <summary>A rig that rests on "Idle" and loses a level with "Clear", both followed by the level's number.</summary>
public abstract class LayeredRigNode(string name, float x = 0, float y = 0, bool loops = true) : RigNode
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Skeleton.PlayThen(ClearClip, IdleClip, loops);
    }

    protected override void Build() => LoadSkeleton(name, x, y).Play(IdleClip, loops);
}
