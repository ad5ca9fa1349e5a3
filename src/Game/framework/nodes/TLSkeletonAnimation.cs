namespace Tamblor3D;

/// <summary>The node over a rig. Without a rig on its entity, every request is ignored.</summary>
public class TLSkeletonAnimation : TLNode
{
    public Rig? Skeleton => field ??= Entity.Get<Rig>();

    public override float Opacity { get => Skeleton?.Color.A ?? 1; set => Skeleton?.Color = Skeleton.Color with { A = value }; }

    /// <summary>Starts the rig afresh in that skin.</summary>
    public void Init(string skinName)
    {
        SetSkin(skinName);
        Skeleton?.Restart();
    }

    public void Play(string animationName, bool loop = false) => Skeleton?.Play(animationName, loop);

    public void SetAnimation(string animationName, bool loop = false) => Play(animationName, loop);

    /// <summary>Queues an animation behind the one that is playing.</summary>
    public void AddAnimation(string animationName, bool loop = false, float delay = 0) => Skeleton?.Queue(animationName, loop, delay);

    public void SetToSetupPose() => Skeleton?.Stop();

    public void SetSkin(string skinName) => Skeleton?.Skin = skinName;

    public void FlipX(bool value) => Skeleton?.FlipX = value;

    public void FlipY(bool value) => Skeleton?.FlipY = value;
}
