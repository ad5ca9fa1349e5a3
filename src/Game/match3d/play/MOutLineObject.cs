namespace Match3D;

/// <summary>
/// The glow round a toy under the finger or lifted for a guide: while enabled, every mesh of the toy is outlined, and the
/// renderer draws the silhouettes, blurs them in seven passes and lays them over the frame.
/// </summary>
public sealed class MOutLineObject : Component
{
    protected override void OnEnable() => SetOutlined(true);

    protected override void OnDisable() => SetOutlined(false);

    private void SetOutlined(bool isOutlined)
    {
        foreach (var mesh in Entity.AllInSubtree<MeshRenderer>(includeInactive: true))
            mesh.IsOutlined = isOutlined;
    }
}
