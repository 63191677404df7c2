/*
 * Asserts that two object graphs carry the same data, descending through dictionaries, lists and
 * the fields given by SampleValues.WireFields. AssertEqual calls itself for nested values and
 * extends the path, so a failure names the exact spot, such as root.Items[2].Name. The kinds are
 * tested in a fixed order: text and collections come before the null check, because there null and
 * empty count as equal.
 */
using System.Collections;

namespace Net.Tests.Protocol;

/// <summary>Compares two objects field by field as the wire sees them: an absent text or collection equals an empty one.</summary>
internal static class WireEquality
{
    public static void AssertEqual(object? expected, object? actual, string path)
    {
        if (expected is string || actual is string)
        {
            Assert.True(string.IsNullOrEmpty((string?)expected) ? string.IsNullOrEmpty((string?)actual) : expected!.Equals(actual), $"{path}: {expected} vs {actual}");
            return;
        }
        if (expected is IDictionary || actual is IDictionary)
        {
            var e = (IDictionary?)expected;
            var a = (IDictionary?)actual;
            Assert.True((e?.Count ?? 0) == (a?.Count ?? 0), path + " entry count");
            foreach (DictionaryEntry entry in e ?? new Hashtable())
            {
                // The counts matched and this loop has an entry, so the actual dictionary cannot
                // be null here.
                Assert.True(a!.Contains(entry.Key), $"{path}[{entry.Key}] missing");
                AssertEqual(entry.Value, a[entry.Key], $"{path}[{entry.Key}]");
            }
            return;
        }
        if (expected is IList || actual is IList)
        {
            var e = (IList?)expected;
            var a = (IList?)actual;
            Assert.True((e?.Count ?? 0) == (a?.Count ?? 0), path + " item count");
            for (int i = 0; i < (e?.Count ?? 0); i++)
                AssertEqual(e![i], a![i], $"{path}[{i}]");
            return;
        }
        // For records and nullable values, absence is distinct from a default value, so both sides
        // must be null.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "absent"} vs {actual ?? "absent"}");
            return;
        }
        var type = expected.GetType();
        // Runtime types must match exactly; a derived record does not equal its base.
        Assert.Equal(type, actual.GetType());
        if (type.IsPrimitive || type.IsEnum || type == typeof(DateTime))
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} vs {actual}");
            return;
        }
        foreach (var field in SampleValues.WireFields(type))
            AssertEqual(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }
}
