using System.Collections;
using System.Globalization;
using System.Reflection;
using Ostrana.Engine.Scenes;

namespace Ostrana.Game.Tests.Support;

/// <summary>
/// Everything an object tree holds, as lines of text: each object's place, flags and local values, and every field
/// of every component, public or not. References within the tree are written as paths, so two trees compare equal
/// when they would behave alike; ids are written from <c>firstId</c>, so trees of two hosts compare too. Objects outside
/// the tree are written with their ids and whether they are destroyed, and a delegate with what it calls and what its
/// closure holds, so a reference left over from an earlier round shows.
/// </summary>
internal static class ObjectTreeState
{
    // Never-cleared hints that only save searches, the state a kept instance restores from, a collider's box, kept with
    // the transform's count of world matrices it was worked out from and checked against it on every read, and the stamp
    // of when a component joined the world's lists, which counts from the host's start (the order it keeps is tested in
    // the engine).
    private static readonly string[] _ignored = ["HasHadRoutines", "HasHadDelayedCalls", "_built", "_worldBox", "RegisteredAt"];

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
                        lines.Add($"{paths[component]} {type.Name}.{field.Name} = {Format(field.GetValue(component), paths, firstId)}");
                    }
                }
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Write(t.GetChild(i).GameObject, firstId, paths, lines);
        }
    }

    private static string Format(object? value, Dictionary<object, string> paths, int firstId) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ when paths.TryGetValue(value, out var path) => path,
        GameObject g => "outside " + Outside(g, firstId),
        Transform t => "outside " + Outside(t.GameObject, firstId),
        Component c => "outside " + Outside(c.GameObject, firstId) + "." + c.GetType().Name,
        Delegate d => "[" + string.Join(", ", d.GetInvocationList().Select(call => Call(call, paths, firstId))) + "]",
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(i => Format(i, paths, firstId))) + "]",
        _ => value.ToString() ?? string.Empty,
    };

    private static string Outside(GameObject g, int firstId) => $"{g.Name} id {g.Id - firstId}{(g.IsDestroyed ? " destroyed" : string.Empty)}";

    // A lambda's closure is a compiler-made class: what it captured is what the call will reach.
    private static string Call(Delegate call, Dictionary<object, string> paths, int firstId)
    {
        var target = call.Target;
        var on = target is null or Component or GameObject || !target.GetType().Name.Contains('<')
            ? Format(target, paths, firstId)
            : "{" + string.Join(", ", target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(f => f.Name + " = " + Format(f.GetValue(target), paths, firstId))) + "}";
        return "delegate " + call.Method.Name + " on " + on;
    }
}
