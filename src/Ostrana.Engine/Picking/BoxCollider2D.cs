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

    public bool Contains(Vector2 worldPoint)
    {
        var m = Transform.LocalToWorld;
        var centre = Vector3.Transform(new Vector3(Offset, 0), m);
        var halfX = new Vector2(m.M11, m.M12).Length() * Size.X / 2f;
        var halfY = new Vector2(m.M21, m.M22).Length() * Size.Y / 2f;
        return MathF.Abs(worldPoint.X - centre.X) <= halfX && MathF.Abs(worldPoint.Y - centre.Y) <= halfY;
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
}
