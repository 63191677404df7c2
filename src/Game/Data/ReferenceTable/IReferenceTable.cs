namespace VARN.ReferenceTable;

/// <summary>Marks a record class of the reference tables; records are filled by the loader and never change.</summary>
public interface IReferenceTable
{
}
