using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>The largest local scale along x that play gives <paramref name="Scaled"/>, an ancestor whose scale changes in play.</summary>
public readonly record struct ScaleReach(Transform Scaled, float Largest)
{
    /// <summary>How many times larger than now the object may be drawn; 1 when it is at its largest.</summary>
    public float Growth
    {
        get
        {
            var now = Scaled.LocalScale.X;
            return now > 0f && Largest > now ? Largest / now : 1f;
        }
    }
}
