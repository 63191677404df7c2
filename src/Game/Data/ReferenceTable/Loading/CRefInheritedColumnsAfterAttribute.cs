namespace VARN.ReferenceTable;

/// <summary>On a record whose base class holds columns too: the base's columns follow the record's column named here.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CRefInheritedColumnsAfterAttribute(string column) : Attribute
{
    public string Column { get; } = column;
}
