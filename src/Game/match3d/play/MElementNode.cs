namespace Match3D;

/// <summary>One toy in the box: its kind, its body and its hull, and the lift that shows it to the player in a guide.</summary>
public class MElementNode : TLNode
{
    /// <summary>The physics layer of toys; rays that pick toys ask for it alone, so walls and lid never catch them.</summary>
    public const int PhysicsLayer = 0;

    public const float Mass = 40;
    public const float Drag = 1;
    public const float AngularDrag = 25;

    /// <summary>The drag on turning while a toy touches another or the box: light enough that a toy on an edge tips over at once.</summary>
    public const float TouchingAngularDrag = 10;

    /// <summary>A lifted toy floats this high over the layer, towards the camera.</summary>
    public const float GuideHeight = 50;

    /// <summary>How far, in degrees, a toy turns about its own up when it is blown about.</summary>
    public const float SelfTurn = 20;

    private readonly float _guideScale = 0.43f;
    private bool _isGuide;

    public virtual MElement Element { get; set; } = null!;

    public new virtual bool IsDestroyed { get; set; }

    public virtual RigidBody Rigidbody { get; set; } = null!;

    public virtual MeshCollider MeshCollider { get; set; } = null!;

    /// <summary>The renderer that draws the toy's body: on the toy itself, or else the first below it.</summary>
    public MeshRenderer? Body => Entity.Get<MeshRenderer>() ?? Entity.GetInSubtree<MeshRenderer>();

    public bool IsGuiding => _isGuide;

    /// <summary>Taken by a booster: neither highlighted nor tapped again.</summary>
    public bool IsConsume { get; set; }

    /// <summary>The toy's scale at rest: small while lifted for a guide.</summary>
    public float OriginScale => _isGuide ? _guideScale : 1;

    /// <summary>The toy of a kind, from its template; null, with a line in the log, when there is none.</summary>
    public static MElementNode? Create(MElement element)
    {
        var address = M3AddressableRes.GetAddressable(element);
        if (!TLAddressableUtil.IsExist(address) || TLAddressableUtil.InstantiatePrefab(address) is not { } root)
        {
            Log.Warning("为空" + address);
            return null;
        }

        var node = root.Get<MElementNode>() ?? root.Add<MElementNode>();
        node.Init(element);
        return node;
    }

    public void Init(MElement element)
    {
        Element = element;
        MeshCollider = Entity.Get<MeshCollider>() ?? Entity.Add<MeshCollider>(collider => collider.Mesh = Body?.Mesh);
        MeshCollider.Layer = PhysicsLayer;
        Rigidbody = Entity.GetOrAdd<RigidBody>();
        (Rigidbody.Drag, Rigidbody.AngularDrag, Rigidbody.TouchingAngularDrag, Rigidbody.Mass) = (Drag, AngularDrag, TouchingAngularDrag, Mass);
        Rigidbody.CollisionDetection = CollisionDetection.Discrete;
        IsDestroyed = false;
    }

    /// <summary>Out of the physics: it moves only where it is put, and casts no shadow.</summary>
    public virtual void Freezing()
    {
        Rigidbody.IsKinematic = true;
        MeshCollider.Enabled = false;
        SetShadows(false);
    }

    /// <summary>Back in the physics, casting shadows again; a toy that was lifted for a guide is lifted no longer.</summary>
    public virtual void UnFreezing()
    {
        _isGuide = false;
        Rigidbody.IsKinematic = false;
        MeshCollider.Enabled = true;
        SetShadows(true);
    }

    public virtual void Destory()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Entity.Destroy();
    }

    /// <summary>Lifts the toy halfway to the middle and high over the pile, small and glowing, until it is taken.</summary>
    public virtual void OrderGuide()
    {
        if (_isGuide)
            return;

        _isGuide = true;
        Rigidbody.IsKinematic = true;
        Rigidbody.CollisionDetection = CollisionDetection.Discrete;
        var at = Entity.LocalPosition;
        var centre = SightCentre();
        Entity.LocalPosition = new Vector3(centre.X + (at.X * 0.5f), GuideHeight, centre.Y + (at.Z * 0.5f));
        Entity.LocalScale = new Vector3(_guideScale);
        Entity.GetOrAdd<MOutLineObject>().Enabled = true;
        SetShadows(false);
    }

    /// <summary>
    /// Where, at the lift's height, the camera's line of sight to the middle of the pile passes, in x and z of the layer.
    /// The camera stands off the pile's axis to leave room for the bar, so a toy lifted straight up towards it would
    /// leave the picture; lifted toys gather halfway towards this point instead, and so in plain view.
    /// </summary>
    private Vector2 SightCentre()
    {
        if (Entity.Parent is not { } layer || Camera3D.MainOf(World) is not { } camera)
            return Vector2.Zero;

        var eye = layer.ToLocal(camera.Entity.Position);
        var share = eye.Y == MElementLayer.FirstLevelDepth ? 0 : (GuideHeight - MElementLayer.FirstLevelDepth) / (eye.Y - MElementLayer.FirstLevelDepth);
        return new Vector2(eye.X, eye.Z) * Math.Clamp(share, 0, 1);
    }

    /// <summary>A lifted toy stays lifted until it is taken.</summary>
    public virtual void ReOrderGuide()
    {
    }

    public void DoSelfRotation() =>
        Entity.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(SelfTurn));

    private void SetShadows(bool isOn)
    {
        foreach (var mesh in Entity.AllInSubtree<MeshRenderer>(includeInactive: true))
            (mesh.CastsShadows, mesh.ReceivesShadows) = (isOn, isOn);
    }
}
