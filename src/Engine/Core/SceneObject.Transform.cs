using System.Numerics;

namespace Engine;

/// <summary>Transform of a scene object: local placement relative to the parent, world placement derived.</summary>
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private bool _worldDirty = true;
    private Matrix3x2 _worldMatrix;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale;

    /// <summary>Position relative to the parent (z is carried, not used for sorting).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidateWorld(force: false);
        }
    }

    /// <summary>Rotation about z relative to the parent, in degrees (counter-clockwise with y up).</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            InvalidateWorld(force: false);
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidateWorld(force: false);
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_worldMatrix.Translation, _worldZ);
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation about z in world space, in degrees.</summary>
    public float Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>Product of the scales from the root down to this object.</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    /// <summary>Local-to-world transform of x and y (row vectors: world = local * matrix).</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _worldMatrix;
        }
    }

    /// <summary>A point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), _worldMatrix);
        return new Vector3(xy, _worldZ + local.Z * _lossyScale.Z);
    }

    /// <summary>A point from world space to this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        var xy = Matrix3x2.Invert(_worldMatrix, out var inverse)
            ? Vector2.Transform(new Vector2(world.X, world.Y), inverse)
            : Vector2.Zero;
        float z = _lossyScale.Z == 0f ? 0f : (world.Z - _worldZ) / _lossyScale.Z;
        return new Vector3(xy, z);
    }

    /// <summary>Marks the cached world placement of this subtree stale (a stale node's subtree is stale too).</summary>
    internal void InvalidateWorld(bool force)
    {
        if (_worldDirty && !force)
            return;
        _worldDirty = true;
        var list = _children;
        for (int i = 0; i < list.Count; i++)
            list[i].InvalidateWorld(force: false);
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
            return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (_parent == null)
        {
            _worldMatrix = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.EnsureWorld();
            _worldMatrix = local * _parent._worldMatrix;
            _worldZ = _parent._worldZ + _localPosition.Z * _parent._lossyScale.Z;
            _worldRotation = _parent._worldRotation + _localRotation;
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldDirty = false;
    }
}
