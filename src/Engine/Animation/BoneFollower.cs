namespace Engine;

/// <summary>Makes its entity ride a part of a rig: its place, angle and scale. Put offsets on the entity's children.</summary>
public sealed class BoneFollower : Component
{
    private (RigData? Data, int Index) _bound;

    /// <summary>The nearest rig above the entity, unless set.</summary>
    public Rig? Rig { get; set; }

    public string Bone
    {
        get;
        set => (field, _bound) = (value, default);
    } = "";

    /// <summary>Whether the part's alpha goes to a <see cref="CanvasGroup"/> on the entity.</summary>
    public bool FollowsAlpha { get; set; }

    /// <summary>Catches up at once; it does so by itself every frame.</summary>
    public void Follow()
    {
        Rig ??= Entity.Parent?.GetInParents<Rig>();
        if (!Rig.IsAlive() || BoneIndex(Rig) is not (>= 0 and var bone))
            return;

        var pose = Rig.Pose;
        var mount = Rig.Mount;
        var matrix = pose.MatrixOf(bone) * Matrix3x2.CreateScale(MathF.Sign(mount.M11), MathF.Sign(mount.M22));
        matrix.Translation *= MathF.Abs(mount.M11);
        if (Entity.Parent != Rig.Entity && Matrix3x2.Invert(Entity.Parent?.ToWorldMatrix2D ?? Matrix3x2.Identity, out var toParent))
            matrix *= Rig.Entity.ToWorldMatrix2D * toParent;

        var scaleX = matrix.X.Length();
        Entity.LocalPosition2D = matrix.Translation;
        Entity.LocalAngle = Angles.Of(matrix.X);
        Entity.LocalScale = new Vector3(scaleX, scaleX > 0 ? matrix.GetDeterminant() / scaleX : matrix.Y.Length(), 1);
        if (FollowsAlpha)
            Entity.GetOrAdd<CanvasGroup>().Alpha = pose.AlphaOf(bone);
    }

    protected internal override void OnLateUpdate() => Follow();

    protected override void OnEnable() => Follow();

    private int BoneIndex(Rig rig)
    {
        if (_bound.Data == rig.Data)
            return _bound.Index;

        _bound = (rig.Data, rig.Data.IndexOf(Bone));
        if (_bound.Index < 0)
            Faults.Missing("bone", $"{Bone} of {rig.Entity.Name}");
        return _bound.Index;
    }
}
