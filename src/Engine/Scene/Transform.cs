namespace Engine;

/// <summary>The placement half of an <see cref="Entity"/>: y is up, angles are degrees, counter-clockwise.</summary>
public abstract class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private bool _isStale = true;

    /// <summary>The UI rectangle; null on a plain transform.</summary>
    public Rect? Rect { get; private protected set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Rect?.Follow(value.XY());
            Invalidate();
        }
    }

    /// <summary>The local x and y; setting them keeps z.</summary>
    public Vector2 LocalPosition2D
    {
        get => _localPosition.XY();
        set => LocalPosition = new Vector3(value, _localPosition.Z);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    /// <summary>The local rotation about the screen axis, from -180 to 180. Setting it drops any other rotation.</summary>
    public float LocalAngle
    {
        get => Angles.AboutZ(_localRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>The position in world units.</summary>
    public Vector3 Position
    {
        get => ToWorldMatrix.Translation;
        set => LocalPosition = Above?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Above is { } above ? above.Rotation * _localRotation : _localRotation;
        set => LocalRotation = Above is { } above ? Quaternion.Inverse(above.Rotation) * value : value;
    }

    /// <summary>The product of the scales from the top down. An axis that an ancestor flattens cannot be set.</summary>
    public Vector3 WorldScale
    {
        get => (Above?.WorldScale ?? Vector3.One) * _localScale;
        set
        {
            var above = Above?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), _localScale, value / above);
        }
    }

    public ref readonly Matrix4x4 ToWorldMatrix
    {
        get
        {
            if (_isStale)
                Recompute();
            return ref _toWorld;
        }
    }

    /// <summary>The local plane as the screen sees it, in world units.</summary>
    public Matrix3x2 ToWorldMatrix2D => Flat(ToWorldMatrix);

    /// <summary>The local plane as the parent's plane holds it, whatever the parent's own place.</summary>
    public Matrix3x2 ToParentMatrix2D => Flat(ToParentMatrix());

    private protected abstract Transform? Above { get; }

    private protected abstract IReadOnlyList<Transform> Below { get; }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, ToWorldMatrix);

    public Vector3 ToWorld(Vector2 local) => ToWorld(new Vector3(local, 0));

    /// <summary>A world point in local space. A z scale of 0 is harmless; with x or y flattened every point is the origin.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var matrix = ToWorldMatrix;
        if (matrix is { M31: 0, M32: 0, M33: 0 })
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
    }

    /// <summary>Moves the entity for its own rectangle, which already knows.</summary>
    internal void PlaceByRect(Vector2 position)
    {
        if (position == _localPosition.XY())
            return;

        _localPosition = new Vector3(position, _localPosition.Z);
        Invalidate();
    }

    private protected void Invalidate()
    {
        // Nothing below a stale transform can be fresh.
        if (_isStale)
            return;

        _isStale = true;
        var below = Below;
        for (var i = 0; i < below.Count; i++)
            below[i].Invalidate();
    }

    private static Matrix3x2 Flat(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private Matrix4x4 ToParentMatrix()
    {
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        return local;
    }

    private void Recompute()
    {
        var local = ToParentMatrix();
        _toWorld = Above is { } above ? local * above.ToWorldMatrix : local;
        _isStale = false;
    }
}
