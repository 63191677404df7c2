/// <summary>Emptying the owned items when the reference data is loaded; the login notifications fill them again.</summary>
public sealed partial class AccountManager
{
    public void InitEquipData()
    {
    }
}
