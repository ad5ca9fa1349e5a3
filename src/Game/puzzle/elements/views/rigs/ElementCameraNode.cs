namespace Game.Puzzle;

/// <summary>A camera, which takes a photo at every hit until it is closed.</summary>
public sealed class ElementCameraNode : StillRigNode
{
    private bool _isOpen = true;

    public void PlayCameraCollectionAni()
    {
        if (!_isOpen)
            return;
        Perform("OpenCollectionAni");
        SoundManager.PlayEffect(SoundEffect.ClearCamera);
    }

    public void PlayCloseAni()
    {
        if (!_isOpen)
            return;
        _isOpen = false;
        Perform("CloseAni", "Elements-Camera-2");
        SoundManager.PlayEffect(SoundEffect.ClearCameraClose);
    }

    /// <summary>The flight time of a photo.</summary>
    public override float RunNormalMoveAction(Vector2 target) => FlightTime(target, speed: 25, least: 0.2f);

    protected override void Build() => LoadStill("Camera", 0.04f, 0.04f);
}
