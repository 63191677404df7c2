namespace VARN.Engine.Utility;

/// <summary>Kind of data in the JSON mapper.</summary>
public enum EDataType
{
    None = 0,
    Value = 1,
    Enum = 2,
    Class = 3,
    String = 4,
    Array = 5,
    List = 6,
    Dictionary = 7,
    KeyValuePair = 8,
    Max = 9,
}
