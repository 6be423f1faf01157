using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrana.Engine.Scenes;

/// <summary>Which per-frame calls a component type overrides, looked up once per type.</summary>
internal static class FrameOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> _byType = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => _byType.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
