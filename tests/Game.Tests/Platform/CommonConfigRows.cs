using VARN.ReferenceTable;

namespace Game.Tests.Platform;

/// <summary>Puts common configuration rows ("Key;Value") in place of the loaded ones; no rows empties the table.</summary>
public static class CommonConfigRows
{
    public static void Set(params string[] rows)
    {
        var result = CReferenceManager.Instance.LoadTables(new[] { KeyValuePair.Create("RefCommonConfig", string.Join("##", rows)) });
        Assert.True(result.IsSuccess, result.ToString());
    }
}
