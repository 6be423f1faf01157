using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Picking;

/// <summary>An axis-aligned box for pointer picking, in the object's local units.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    private (Vector2 Size, Vector2 Offset) _built;

    protected internal override bool IsReusable => true;

    // The box in world units, kept until the transform's world matrix, the size or the offset changes:
    // a pick tests every collider, and most of them have not moved since the last one.
    private WorldBoxCache _worldBox;

    public bool Contains(Vector2 worldPoint)
    {
        var (centre, half) = WorldBox();
        return MathF.Abs(worldPoint.X - centre.X) <= half.X && MathF.Abs(worldPoint.Y - centre.Y) <= half.Y;
    }

    /// <summary>The box's centre and half extents in world units.</summary>
    public (Vector2 Centre, Vector2 Half) WorldBox()
    {
        var version = Transform.WorldVersion;
        if (!_worldBox.Matches(version, Size, Offset))
        {
            var m = Transform.LocalToWorld;
            var centre = Vector3.Transform(new Vector3(Offset, 0), m);
            var half = new Vector2(new Vector2(m.M11, m.M12).Length() * Size.X / 2f, new Vector2(m.M21, m.M22).Length() * Size.Y / 2f);
            _worldBox = new WorldBoxCache(version, Size, Offset, new Vector2(centre.X, centre.Y), half);
        }

        return (_worldBox.Centre, _worldBox.Half);
    }

    /// <summary>The collider's place in draw order: that of the renderer on its object or its sorting group.</summary>
    public SortKey GetSortKey()
    {
        var renderable = GameObject.GetComponent<Renderable>();
        if (renderable is not null)
        {
            return renderable.GetSortKey();
        }

        var group = GameObject.GetComponentInParent<SortingGroup>();
        return group is null
            ? new SortKey(0, 0, Transform.Position.Z, 0, 0, GameObject.Id, GameObject.Id)
            : new SortKey(group.SortingLayer, group.SortingOrder, group.Transform.Position.Z, 0, 0, GameObject.Id, group.GameObject.Id);
    }

    private protected override void KeepBuiltState() => _built = (Size, Offset);

    private protected override void RestoreBuiltState() => (Size, Offset) = _built;

    private readonly record struct WorldBoxCache(int Version, Vector2 Size, Vector2 Offset, Vector2 Centre, Vector2 Half)
    {
        // The default value stands for a box not worked out yet.
        public bool Matches(int version, Vector2 size, Vector2 offset) => Known && version == Version && size == Size && offset == Offset;

        private bool Known { get; } = true;
    }
}
