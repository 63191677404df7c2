/// <summary>One owned item with settable values.</summary>
public sealed class FakeOwnedItem : IOwnedItem
{
    public int ItemID { get; set; }
    public bool IsNew { get; set; }
    public int Amount { get; set; }
    public int GroupID { get; set; }
}
