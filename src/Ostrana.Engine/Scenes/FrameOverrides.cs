using System.Reflection;

namespace Ostrana.Engine.Scenes;

/// <summary>Which frame calls a component type overrides, looked up once per type when it is first added.</summary>
internal static class FrameOverrides<T>
    where T : Component
{
    public static readonly bool Update = Overrides(nameof(Component.Update));
    public static readonly bool LateUpdate = Overrides(nameof(Component.LateUpdate));
    public static readonly bool Start = Overrides(nameof(Component.Start));

    private static bool Overrides(string name) =>
        typeof(T).GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
