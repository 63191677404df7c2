using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>One serialised field of a class: the field and its type description.</summary>
public sealed class CPreparedField
{
    internal CPreparedField(FieldInfo field, CPreparedType preparedType)
    {
        Field = field;
        PreparedType = preparedType;
    }

    public FieldInfo Field { get; }
    public CPreparedType PreparedType { get; }
    public string Name => Field.Name;

    public object? GetValue(object instance) => Field.GetValue(instance);

    public void SetValue(object instance, object? value) => Field.SetValue(instance, value);
}
