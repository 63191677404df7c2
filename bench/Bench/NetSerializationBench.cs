using System.Text;
using BenchmarkDotNet.Attributes;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>Serialise, frame, parse and deserialise a 50-item record, against a hand-written writer and reader of the same fields.</summary>
[MemoryDiagnoser]
public class NetSerializationBench
{
    private NetBenchRecord m_Record = null!;
    private CPreparedType m_Type = null!;

    [GlobalSetup]
    public void Setup()
    {
        NetBenchHandlers.EnsureRegistered();
        m_Record = NetBenchRecord.Make();
        m_Type = CProtocolMethodManager.GetOrAddPreparedType(typeof(NetBenchRecord));
        Console.WriteLine($"// frame bytes: library {LibraryFrame().Length}, hand-written {HandWrittenFrame().Length}");
    }

    [Benchmark]
    public object? Library()
    {
        var frame = LibraryFrame();
        return new CMessage(frame).ToProtocolData(null, m_Type);
    }

    [Benchmark(Baseline = true)]
    public object HandWritten() => HandRead(HandWrittenFrame());

    private byte[] LibraryFrame()
    {
        var message = new CMessage();
        message.FromProtocolData(m_Record, null);
        return message.ToArray()!;
    }

    private byte[] HandWrittenFrame()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(0L);
        writer.Write((int)NetBenchProtocol.Record);
        writer.Write((byte)0);
        writer.Write(0);
        writer.Write((byte)0);
        writer.Write(m_Record.PlayerID);
        WriteText(writer, m_Record.Nickname);
        writer.Write(m_Record.Stamp.Ticks);
        writer.Write(m_Record.Level);
        writer.Write(m_Record.Items.Count);
        foreach (var item in m_Record.Items)
        {
            writer.Write((byte)0);
            writer.Write(item.ItemID);
            writer.Write(item.Amount);
            WriteText(writer, item.Name);
            writer.Write(item.IsNew);
            writer.Write(item.Kind);
            writer.Write(item.Weight);
        }
        writer.Flush();
        var frame = stream.ToArray();
        BitConverter.TryWriteBytes(frame.AsSpan(13), frame.Length - 17);
        return frame;
    }

    private static NetBenchRecord HandRead(byte[] frame)
    {
        using var reader = new BinaryReader(new MemoryStream(frame), Encoding.UTF8);
        reader.ReadInt64();
        reader.ReadInt32();
        reader.ReadByte();
        reader.ReadInt32();
        reader.ReadByte();
        var record = new NetBenchRecord { PlayerID = reader.ReadInt64(), Nickname = ReadText(reader), Stamp = new DateTime(reader.ReadInt64()), Level = reader.ReadInt32() };
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            reader.ReadByte();
            record.Items.Add(new NetBenchItem
            {
                ItemID = reader.ReadInt32(), Amount = reader.ReadInt64(), Name = ReadText(reader),
                IsNew = reader.ReadBoolean(), Kind = reader.ReadByte(), Weight = reader.ReadSingle(),
            });
        }
        return record;
    }

    private static void WriteText(BinaryWriter writer, string? text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static string? ReadText(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        return count <= 0 ? null : Encoding.UTF8.GetString(reader.ReadBytes(count));
    }
}
