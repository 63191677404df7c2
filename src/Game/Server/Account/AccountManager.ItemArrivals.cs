using Game.Core;

namespace Game.Server.Account;

/// <summary>The arrival of the item lists, which the account waits for before the lobby.</summary>
public sealed partial class AccountManager
{
    /// <summary>Notes that a list of the kind arrived; true for the first since login (the initial load, without marks).</summary>
    internal bool NoteItemListArrived(CommonDefine.EquipTypes type)
    {
        ref bool flag = ref ItemArrivalFlag(type, out bool known);
        if (!known || flag)
            return false;
        flag = true;
        return true;
    }

    private ref bool ItemArrivalFlag(CommonDefine.EquipTypes type, out bool known)
    {
        known = true;
        switch (type)
        {
            case CommonDefine.EquipTypes.Character: return ref m_isCharacterInfo;
            case CommonDefine.EquipTypes.Bow: return ref m_isBowInfo;
            case CommonDefine.EquipTypes.AnimalLure: return ref m_isAnimalLureInfo;
            case CommonDefine.EquipTypes.ConsumItem: return ref m_isConsumItem;
            case CommonDefine.EquipTypes.Costume: return ref m_isCostumeInfo;
            default:
                known = false;
                return ref m_unknownItemArrival;
        }
    }

    private bool m_unknownItemArrival;
}
