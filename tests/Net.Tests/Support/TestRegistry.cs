using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>Fills the process-wide registry with the library's declarations and the test messages.</summary>
public static class TestRegistry
{
    private static readonly object s_Lock = new();

    public static readonly Type[] TestTypes =
    {
        typeof(TestProtocol), typeof(CTestNumbered), typeof(CTestEcho), typeof(CTestSecret), typeof(CTestBulky),
        typeof(CTestRecord), typeof(TestClientHandlers),
    };

    public static void Ensure()
    {
        lock (s_Lock)
        {
            if (CProtocolMethodManager.FindProtocolMethod(TestProtocol.Record) is not null)
                return;
            if (!CProtocolMethodManager.Initialize(CProtocolMethodManager.WithLibraryTypes(TestTypes), out string error))
                throw new InvalidOperationException(error);
        }
    }

    public static CTestRecord MakeRecord(int items)
    {
        var record = new CTestRecord
        {
            PlayerID = 123456789,
            Nickname = "Hunter",
            Stamp = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Unspecified),
            Rank = 7,
        };
        for (int i = 0; i < items; i++)
            record.Items.Add(new CTestItem { ItemID = 1000 + i, Amount = i * 10L, Name = "item" + i, IsNew = i % 2 == 0, Kind = (EItemKind)(i % 3), Weight = i * 0.5f });
        record.Labels[1] = "one";
        record.Labels[2] = "two";
        return record;
    }
}
