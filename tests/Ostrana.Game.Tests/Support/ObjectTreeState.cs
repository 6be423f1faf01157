using System.Collections;
using System.Globalization;
using System.Reflection;
using Ostrana.Engine.Scenes;

namespace Ostrana.Game.Tests.Support;

/// <summary>
/// Everything an object tree holds, as lines of text: each object's place, flags and local values, and every field
/// of every component, public or not. References within the tree are written as paths, so two trees compare equal
/// when they would behave alike; ids are written from <c>firstId</c>, so trees of two hosts compare too.
/// </summary>
internal static class ObjectTreeState
{
    // Never-cleared hints that only save searches, and the state a kept instance restores from.
    private static readonly string[] _ignored = ["HasHadRoutines", "HasHadDelayedCalls", "_built"];

    public static List<string> Describe(GameObject root, int firstId)
    {
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Index(root, "/" + root.Name, paths);
        var lines = new List<string>();
        Write(root, firstId, paths, lines);
        return lines;
    }

    private static void Index(GameObject gameObject, string path, Dictionary<object, string> paths)
    {
        paths[gameObject] = path;
        paths[gameObject.Transform] = path + ".transform";
        foreach (var component in gameObject.Components)
        {
            paths[component] = path + "." + component.GetType().Name;
        }

        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            var child = gameObject.Transform.GetChild(i).GameObject;
            Index(child, $"{path}/{i}:{child.Name}", paths);
        }
    }

    private static void Write(GameObject gameObject, int firstId, Dictionary<object, string> paths, List<string> lines)
    {
        var t = gameObject.Transform;
        lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"{paths[gameObject]} id {gameObject.Id - firstId} tag {gameObject.Tag} active {gameObject.ActiveSelf}/{gameObject.ActiveInHierarchy} " +
            $"destroyed {gameObject.IsDestroyed} at {t.LocalPosition} scale {t.LocalScale} turned {t.LocalEulerAngles} world {t.Position} children {t.ChildCount}"));
        foreach (var component in gameObject.Components)
        {
            for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!Array.Exists(_ignored, field.Name.Contains))
                    {
                        lines.Add($"{paths[component]} {type.Name}.{field.Name} = {Format(field.GetValue(component), paths)}");
                    }
                }
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Write(t.GetChild(i).GameObject, firstId, paths, lines);
        }
    }

    private static string Format(object? value, Dictionary<object, string> paths) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ when paths.TryGetValue(value, out var path) => path,
        GameObject g => "outside " + g.Name,
        Transform t => "outside " + t.GameObject.Name,
        Component c => "outside " + c.GameObject.Name + "." + c.GetType().Name,
        Delegate d => "delegate " + d.Method.Name,
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(i => Format(i, paths))) + "]",
        _ => value.ToString() ?? string.Empty,
    };
}
