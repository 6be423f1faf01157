/*
 * Fills save records with recognisable values and compares two of them field by field, using
 * reflection to find the fields. FillDistinct and AssertSameFields both go through SavedFields and
 * descend into nested records by the same IsNestedRecord test. A field type unknown to
 * FillDistinct or TypeName throws, so extending the save format means extending these methods too.
 */
using System.Reflection;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

/// <summary>Walks the save records by reflection, so a field added to them cannot be left out of the tests.</summary>
internal static class SaveRecordFixtures
{
    /// <summary>
    /// GetFields promises no order, so sorting by metadata token keeps the order, and with it the
    /// generated values, repeatable.
    /// </summary>
    public static FieldInfo[] SavedFields(Type recordType) =>
        [.. recordType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    /// <summary>
    /// The namespace test is what keeps string and List&lt;int&gt; out, since both are classes too.
    /// </summary>
    public static bool IsNestedRecord(Type type) => type.IsClass && type.Namespace == typeof(PlayerSaveData).Namespace;

    /// <summary>Gives every field a value unlike its default and unlike every other field's.</summary>
    public static void FillDistinct(object record, ref int next)
    {
        foreach (var field in SavedFields(record.GetType()))
        {
            // The counter is passed by reference through nested records, so numbers continue
            // across them instead of starting again.
            next++;
            var type = field.FieldType;
            object value;
            if (type == typeof(int))
            {
                value = 1000 + next;
            }
            else if (type == typeof(long))
            {
                // Above the 32-bit range, so a long that is cut to an int on the way shows up.
                value = 5_000_000_000L + next;
            }
            else if (type == typeof(bool))
            {
                // A bool has only two values, so flipping the default is the closest to distinct;
                // a field lost in saving would read back as its default.
                value = !(bool)field.GetValue(record)!;
            }
            else if (type == typeof(string))
            {
                value = $"Oyuncu ğış {next}";
            }
            else if (type == typeof(List<int>))
            {
                value = new List<int> { next, -next, int.MaxValue, int.MinValue };
            }
            else if (IsNestedRecord(type))
            {
                value = Activator.CreateInstance(type)!;
                FillDistinct(value, ref next);
            }
            else
            {
                throw new InvalidOperationException($"{field.Name}: no test value for {type}; teach the save format and this fixture the new type.");
            }

            field.SetValue(record, value);
        }
    }

    public static void AssertSameFields(object expected, object actual)
    {
        foreach (var field in SavedFields(expected.GetType()))
        {
            var e = field.GetValue(expected);
            var a = field.GetValue(actual);
            if (IsNestedRecord(field.FieldType))
            {
                AssertSameFields(e!, a!);
            }
            else if (e is List<int> expectedList)
            {
                // Lists are compared item by item, because Equals on two List<int> objects only
                // tests whether they are the same instance.
                Assert.True(expectedList.SequenceEqual((List<int>)a!), $"{field.Name}: expected [{string.Join(", ", expectedList)}], got [{string.Join(", ", (List<int>)a!)}]");
            }
            else
            {
                Assert.True(Equals(e, a), $"{field.Name}: expected {e}, got {a}");
            }
        }
    }

    public static string TypeName(Type type) =>
        type == typeof(int) ? "i32"
        : type == typeof(long) ? "i64"
        : type == typeof(bool) ? "bool"
        : type == typeof(string) ? "text"
        : type == typeof(List<int>) ? "i32[]"
        : IsNestedRecord(type) ? "record"
        : throw new InvalidOperationException($"No save type for {type}.");
}
