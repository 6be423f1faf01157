/*
 * Compares vectors by the length of their difference, so the tolerance limits the combined error
 * of the components, and fails the test with both values when it is exceeded.
 */
using System.Numerics;

namespace Ostrana.Engine.Tests.Support;

/// <summary>Vector equality within float rounding.</summary>
internal static class Near
{
    private const float TOLERANCE = 1e-4f;

    public static void Equal(Vector3 expected, Vector3 actual)
    {
        if (Vector3.Distance(expected, actual) > TOLERANCE)
        {
            Assert.Fail($"Expected {expected} but got {actual}.");
        }
    }

    public static void Equal(Vector2 expected, Vector2 actual)
    {
        if (Vector2.Distance(expected, actual) > TOLERANCE)
        {
            Assert.Fail($"Expected {expected} but got {actual}.");
        }
    }
}
