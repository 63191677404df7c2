namespace VARN.ReferenceTable;

/// <summary>Maps the daily offer that the server names (its order id) to a group of table RefDailyOfferGroup.</summary>
public sealed class CRefDailyOfferOrder : IReferenceTable
{
    public int ID { get; private set; }
    public int GroupID { get; private set; }
}
