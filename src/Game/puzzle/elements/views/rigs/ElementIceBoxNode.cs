namespace Game.Puzzle;

/// <summary>A fridge that opens and shuts by turns.</summary>
public sealed class ElementIceBoxNode : RigNode
{
    private const string OpenIdle = "openIdle";
    private const string ShutIdle = "CloseIdle";

    /// <summary>Swings the door to where the model has it.</summary>
    public override void UpdateElementSprite()
    {
        if (Element.Level == ElementIceBox.OpenLevel)
            Swing("Open", OpenIdle);
        else if (Element.Level == ElementIceBox.ShutLevel)
            Swing("Close", ShutIdle);
    }

    protected override void Build()
    {
        LoadSkeleton("IceBox/IceBox", y: 0.1f).Play(DisplayLevel == ElementIceBox.OpenLevel ? OpenIdle : ShutIdle);
        Raise(15);
    }

    private void Swing(string clip, string idle)
    {
        Skeleton.PlayThen(clip, idle, loop: false);
        SoundManager.PlayEffect(SoundEffect.ClearIceBoxOpen);
    }
}
