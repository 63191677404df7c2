namespace VARN.Engine.NetworkCommon;

/// <summary>Kind of data in the binary serialiser; decides a value's encoding.</summary>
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
    Max = 8,
}
