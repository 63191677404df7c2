using System.Linq.Expressions;
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>A record or message: flag byte 1 when absent, else 0 and each prepared field in order.</summary>
internal sealed class CClassCodec<T> : CValueCodec<T?>
    where T : class
{
    private readonly Func<T>? m_Create;
    private CFieldCodec<T>[] m_Fields = Array.Empty<CFieldCodec<T>>();

    public CClassCodec()
    {
        var constructor = typeof(T).GetConstructor(Type.EmptyTypes);
        if (constructor is not null && !typeof(T).IsAbstract)
            m_Create = Expression.Lambda<Func<T>>(Expression.New(constructor)).Compile();
    }

    public override int MinWireSize => 1;

    /// <summary>Filled after the codec is cached, so a class that contains itself finds its own codec.</summary>
    public void SetFields(IEnumerable<CPreparedField> fields) =>
        m_Fields = fields.Select(CreateField).ToArray();

    public override void Write(CByteWriter writer, T? value)
    {
        if (value is null)
        {
            writer.WriteByte(1);
            return;
        }
        writer.WriteByte(0);
        foreach (var field in m_Fields)
            field.Write(writer, value);
    }

    public override T? Read(CByteReader reader)
    {
        if (reader.ReadFlag() == 1)
            return null;
        var instance = m_Create is not null
            ? m_Create()
            : throw new MissingMethodException($"{typeof(T).Name} has no parameterless constructor");
        reader.EnterNested();
        foreach (var field in m_Fields)
            field.Read(reader, instance);
        reader.ExitNested();
        return instance;
    }

    private static CFieldCodec<T> CreateField(CPreparedField field)
    {
        var method = typeof(CClassCodec<T>).GetMethod(nameof(CreateTypedField), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(field.Field.FieldType);
        return (CFieldCodec<T>)method.Invoke(null, new object[] { field })!;
    }

    private static CFieldCodec<T> CreateTypedField<TField>(CPreparedField field) =>
        new CFieldCodec<T, TField>(field.Field, field.PreparedType);
}

/// <summary>One field of a class codec.</summary>
internal abstract class CFieldCodec<T>
{
    public abstract void Write(CByteWriter writer, T instance);

    public abstract void Read(CByteReader reader, T instance);
}

/// <summary>A field read and written through compiled delegates, built once per class.</summary>
internal sealed class CFieldCodec<T, TField> : CFieldCodec<T>
{
    private readonly Func<T, TField> m_Get;
    private readonly Action<T, TField> m_Set;
    // A collection that contains its own owner is still being prepared when the field is made, so its codec is looked up on first use.
    private readonly CPreparedType m_FieldType;
    private CValueCodec<TField>? m_Codec;

    public CFieldCodec(FieldInfo field, CPreparedType fieldType)
    {
        var instance = Expression.Parameter(typeof(T), "instance");
        var value = Expression.Parameter(typeof(TField), "value");
        m_Get = Expression.Lambda<Func<T, TField>>(Expression.Field(instance, field), instance).Compile();
        if (field.IsInitOnly)
            m_Set = (target, v) => field.SetValue(target, v);
        else
            m_Set = Expression.Lambda<Action<T, TField>>(
                Expression.Assign(Expression.Field(instance, field), value), instance, value).Compile();
        m_FieldType = fieldType;
    }

    private CValueCodec<TField> Codec => m_Codec ??= (CValueCodec<TField>)m_FieldType.Codec;

    public override void Write(CByteWriter writer, T instance) => Codec.Write(writer, m_Get(instance));

    public override void Read(CByteReader reader, T instance) => m_Set(instance, Codec.Read(reader));
}
