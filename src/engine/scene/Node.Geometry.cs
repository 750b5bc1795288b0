namespace Amberlane.Engine;

// A node's own space has its pivot at the origin and Y up. The anchors are fractions of the parent's rectangle.
public sealed partial class Node
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;
    private Vector2 _size;
    private Vector2 _scale = Vector2.One;
    private Vector3 _rotation;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public float X
    {
        get => _anchoredPosition.X;
        set => AnchoredPosition = _anchoredPosition.WithX(value);
    }

    public float Y
    {
        get => _anchoredPosition.Y;
        set => AnchoredPosition = _anchoredPosition.WithY(value);
    }

    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => _size.X;
        set => SizeDelta = _sizeDelta.WithX(value - AnchorSpan.X);
    }

    public float Height
    {
        get => _size.Y;
        set => SizeDelta = _sizeDelta.WithY(value - AnchorSpan.Y);
    }

    /// <summary>The lower left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Scale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>Degrees about the three axes. The turned node is flattened onto the canvas.</summary>
    public Vector3 Rotation
    {
        get => _rotation;
        set
        {
            Scene.IsChanged |= ActiveInTree && _rotation != value;
            _rotation = value;
        }
    }

    /// <summary>Degrees anticlockwise about the axis that faces the player.</summary>
    public float Angle
    {
        get => _rotation.Z;
        set => Rotation = _rotation with { Z = value };
    }

    public Vector3 WorldRotation
    {
        get => _rotation + (Parent?.WorldRotation ?? default);
        set => Rotation = value - (Parent?.WorldRotation ?? default);
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-_size.X * _pivot.X, -_size.Y * _pivot.Y, _size.X, _size.Y);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + _anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The smallest upright rectangle of the canvas that holds the node.</summary>
    public Rect WorldRect
    {
        get
        {
            var world = WorldMatrix;
            var centre = Vector2.Transform(Rect.Centre, world);
            var reach = ((Vector2.Abs(new(world.M11, world.M12)) * _size.X) + (Vector2.Abs(new(world.M21, world.M22)) * _size.Y)) / 2;
            return Rect.Between(centre - reach, centre + reach);
        }
    }

    /// <summary>From the node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix => LocalMatrixAt(_scale);

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The local matrix as it would be at another scale, about the same pivot.</summary>
    internal Matrix3x2 LocalMatrixAt(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (_rotation != default)
        {
            var radians = _rotation * (MathF.PI / 180);
            var turn = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            matrix *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
        }

        matrix.Translation = LocalPosition;
        return matrix;
    }

    private Vector2 AnchorSpan => (Parent?._size ?? default) * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent == null ? default : Parent._size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot) - Parent._pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A point of the canvas in the node's space; the pivot when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Makes the node cover its parent.</summary>
    public void Fill()
    {
        (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition) = (Vector2.Zero, Vector2.One, default, default);
        RefreshRect();
    }

    /// <summary>Ties the node to one point of its parent, with a size of its own.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        if ((_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition) != (anchor, anchor, size, position))
        {
            (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition) = (anchor, anchor, size, position);
            RefreshRect();
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _anchoredPosition = min + ((max - min) * _pivot);
        _sizeDelta = max - min;
        RefreshRect();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            RefreshRect();
        }
    }

    private void RefreshRect()
    {
        Scene.IsChanged |= ActiveInTree;
        var size = AnchorSpan + _sizeDelta;
        if (size == _size)
        {
            return;
        }

        _size = size;
        InvalidateLayout();
        foreach (var child in _children)
        {
            child.RefreshRect();
        }
    }
}
