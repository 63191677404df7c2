/*
 * Sorts a runtime type into the kinds that both directions of the JSON mapper switch on, so
 * reading and writing agree on how a type is treated.
 */
namespace VARN.Engine.Utility;

/// <summary>Type helpers of the JSON mapper.</summary>
public static class CExtensionMethod
{
    public static EDataType GetDataType(this Type type)
    {
        if (type.IsValueType)
        {
            if (type.IsEnum)
                return EDataType.Enum;
            // KeyValuePair is a struct, so it must be picked out before the general Value answer.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
                return EDataType.KeyValuePair;
            return EDataType.Value;
        }
        if (type == typeof(string))
            return EDataType.String;
        if (type.IsArray)
            return EDataType.Array;
        // Interfaces end here, so a field declared as IList<int> cannot be read.
        if (!type.IsClass)
            return EDataType.None;
        if (!type.IsGenericType)
            return EDataType.Class;
        var definition = type.GetGenericTypeDefinition();
        // Only the exact generic type matches; a non-generic class derived from List<int> has
        // already been answered as Class.
        if (definition == typeof(List<>))
            return EDataType.List;
        if (definition == typeof(Dictionary<,>))
            return EDataType.Dictionary;
        return EDataType.None;
    }

    public static bool IsNullable(this Type type) => Nullable.GetUnderlyingType(type) is not null;
}
