using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// Position, scale and rotation of an object relative to its parent. Rotation is Euler angles in
/// degrees, applied z, then x, then y. World values are cached and recomputed when a local value
/// of this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    // A card moving in the hand sets its world position every frame through its parent's inverse, which rarely
    // changes; only the few parents asked for one carry it (null when the matrix has none).
    private StrongBox<Matrix4x4>? _inverseWorld;
    private bool _inverseKnown;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    // The list itself, for the engine's own walks: a foreach over the read-only view allocates an enumerator.
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            if (_localEulerAngles != value)
            {
                _localEulerAngles = value;
                MarkDirty();
            }
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                ComputeWorld();
            }

            return _world;
        }
    }

    /// <summary>
    /// Counts the times the world matrix was worked out anew: what is derived from it (a collider's box)
    /// stays good while this stays. Brings the matrix up to date first.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            if (_dirty)
            {
                ComputeWorld();
            }

            return _worldVersion;
        }
    }

    private int _worldVersion;

    private void ComputeWorld()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Rotation(_localEulerAngles) * Matrix4x4.CreateTranslation(_localPosition);
        _world = Parent is null ? local : local * Parent.LocalToWorld;
        _dirty = false;
        _inverseKnown = false;
        _worldVersion = unchecked(_worldVersion + 1);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The world scale, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>The world Euler angles, summed along the hierarchy (exact for the rotations the game uses).</summary>
    public Vector3 EulerAngles => Parent is null ? _localEulerAngles : _localEulerAngles + Parent.EulerAngles;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var toWorld = LocalToWorld;
        if (!_inverseKnown)
        {
            _inverseWorld = Matrix4x4.Invert(toWorld, out var inverse) ? _inverseWorld ?? new StrongBox<Matrix4x4>() : null;
            _inverseWorld?.Value = inverse;
            _inverseKnown = true;
        }

        return _inverseWorld is { } box ? Vector3.Transform(world, box.Value) : world - toWorld.Translation;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Puts back local values a kept prefab instance was built with; the world values follow.</summary>
    internal void RestoreLocal(Vector3 position, Vector3 scale, Vector3 eulerAngles)
    {
        _localPosition = position;
        _localScale = scale;
        _localEulerAngles = eulerAngles;
        _dirty = true;
    }

    public void SetAsLastSibling()
    {
        if (Parent is not null && Parent._children.Remove(this))
        {
            Parent._children.Add(this);
            GameObject.Host.MarkChanged(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (Parent is not null && Parent._children.Remove(this))
        {
            Parent._children.Insert(0, this);
            GameObject.Host.MarkChanged(this);
        }
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world position is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        // Only a move that keeps the world placement needs it: a new object or a destroyed one does not.
        var world = worldPositionStays ? Position : default;
        var worldScale = worldPositionStays ? LossyScale : default;
        // A graphic without a rectangle of its own takes its parent's, so any move into, out of or within a UI tree may move UI.
        var movesUi = _placesUi || _uiBelow || (Parent?.InUiTree ?? false) || (parent?.InUiTree ?? false);
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?._children.Add(this);
        if (parent is not null)
        {
            GameObject.Scene = parent.GameObject.Scene;
            if (_raycastTargetBelow)
            {
                parent.MarkRaycastTarget();
            }

            if (_placesUi || _uiBelow)
            {
                parent._uiBelow = true;
                parent.MarkUiAbove();
            }
        }

        GameObject.Host.World.OnParentChanged(GameObject);
        if (movesUi)
        {
            GameObject.Host.MarkUiChanged();
        }

        MarkDirty();
        if (worldPositionStays)
        {
            Position = world;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }

        GameObject.RefreshActiveInHierarchy();
    }

    // A subtree is destroyed last child first: take the end of the list without a search.
    private void RemoveChild(Transform child)
    {
        if (_children.Count > 0 && _children[^1] == child)
        {
            _children.RemoveAt(_children.Count - 1);
        }
        else
        {
            _children.Remove(child);
        }
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Set by the first tween on this transform and never cleared: one that never had any is not searched for them.</summary>
    internal bool HasHadTweens { get; set; }

    /// <summary>Set once the object has a UI rectangle: its moves, scales and turns move the UI under the pointer.</summary>
    internal bool PlacesUi
    {
        get => _placesUi;
        set
        {
            _placesUi = value;
            if (value)
            {
                MarkUiAbove();
            }
        }
    }

    // Set on every ancestor of a UI rectangle, never cleared: a subtree with none need not be walked to say a rectangle moved.
    private bool _uiBelow;
    private bool _placesUi;

    /// <summary>True when this transform or one above it has a UI rectangle: it lies in a UI tree, where the pointer can reach it.</summary>
    internal bool InUiTree
    {
        get
        {
            for (var t = this; t is not null; t = t.Parent)
            {
                if (t._placesUi)
                {
                    return true;
                }
            }

            return false;
        }
    }

    // Set on a transform whose object has had a UI graphic the pointer can hit, and on every one above it, never cleared:
    // the UI's ray cast passes over a subtree that never had one.
    private bool _raycastTargetBelow;

    /// <summary>True when this transform or one below it has ever held a graphic enabled as a ray cast target.</summary>
    internal bool HasHadRaycastTarget => _raycastTargetBelow;

    internal void MarkRaycastTarget()
    {
        for (var t = this; t is not null && !t._raycastTargetBelow; t = t.Parent)
        {
            t._raycastTargetBelow = true;
        }
    }

    private void MarkUiAbove()
    {
        for (var p = Parent; p is not null && !p._uiBelow; p = p.Parent)
        {
            p._uiBelow = true;
        }
    }

    private void MarkDirty()
    {
        if (PlacesUi)
        {
            GameObject.Host.VisualsChanged = true;
        }
        else
        {
            GameObject.Host.MarkWorldVisualsChanged();
        }

        // A clean child is only ever made clean with its parent, so below a dirty transform everything is dirty already.
        if (_dirty)
        {
            if (_uiBelow)
            {
                GameObject.Host.VisualsChanged = true;
            }

            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private static Matrix4x4 Rotation(Vector3 euler)
    {
        if (euler == Vector3.Zero)
        {
            return Matrix4x4.Identity;
        }

        const float toRadians = MathF.PI / 180f;
        return Matrix4x4.CreateRotationZ(euler.Z * toRadians)
            * Matrix4x4.CreateRotationX(euler.X * toRadians)
            * Matrix4x4.CreateRotationY(euler.Y * toRadians);
    }
}
