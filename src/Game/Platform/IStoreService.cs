/// <summary>The platform store as the shop uses it: the purchase of a real-money product, answered by the server's purchase acknowledgement.</summary>
public interface IStoreService
{
    void Purchase(VARN.ReferenceTable.CRefShopProduct product);
}
