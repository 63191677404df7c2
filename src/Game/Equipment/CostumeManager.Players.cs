using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Items;
using Runtime.Scene;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Equipment;

// The preview archers: one built per character and costume and kept, so choosing them again only shows that archer.
// A kept archer is found by what it wears, never by the id of the entry just put on: a costume id may equal a
// character's id, and a character in another costume is another archer.
public sealed partial class CostumeManager
{
    /// <summary>Shows the archer for the entry at the showcase's character spot, building it the first time.</summary>
    public void ChangeCostumePlayer(BaseEquipment? info)
    {
        if (info is null)
            return;
        if (m_CostumePlayer.IsAlive())
            m_CostumePlayer!.SetActive(false);
        var spot = LobbyManager.Instance.GetCharacterPos();
        int characterID = GetEquippedItem(EquipTypes.Character, 0)?.ItemID ?? 0;
        int costumeID = GetEquippedItem(EquipTypes.Costume, characterID)?.ItemID ?? 0;
        var archer = GetCostumePlayer(characterID, costumeID);
        if (archer is null)
        {
            archer = PlayerManager.Instance.CreatePlayer(characterID > 0 ? characterID : info.ItemID, spot);
            if (archer is null)
                return;
            archer.LobbyLoad(GetEquiped());
            m_listCostumePlayer.Add(archer);
        }
        else
        {
            archer.ReSetPosition();
        }
        m_CostumePlayer = archer;
        archer.SetActive(true);
        archer.SetLobbyPosition(spot);
        // The showcase camera looks along the spot's forward: turned about, the hunter faces it.
        archer.Transform.LocalRotation = Runtime.Maths.Rotations.AngleAxis(180f, System.Numerics.Vector3.UnitY);
        archer.PlayLobbyAnimation();
        LobbyManager.Instance.FrameShowcaseCharacter(archer);
    }

    /// <summary>The kept archer wearing that character in that costume (0: none), last built first; archers gone meanwhile are dropped.</summary>
    public ArcherPlayer? GetCostumePlayer(int characterID, int costumeID)
    {
        for (int i = m_listCostumePlayer.Count - 1; i >= 0; i--)
        {
            var archer = m_listCostumePlayer[i];
            if (!archer.IsAlive())
            {
                m_listCostumePlayer.RemoveAt(i);
                continue;
            }
            if (archer.GetEquippedCharacterID() == characterID && archer.GetEquippedCostumeID() == costumeID)
                return archer;
        }
        return null;
    }

    /// <summary>The shown archer takes on the item's shape, or, without one, the whole worn set again.</summary>
    public void ChangeCostumeItem(BaseEquipment? item)
    {
        if (!m_CostumePlayer.IsAlive())
            return;
        if (item is null)
            m_CostumePlayer!.LobbyLoad(GetEquiped());
        else
            m_CostumePlayer!.LoadEquipShape(item, true);
    }

    public void HideCostumePlayer()
    {
        for (int i = m_listCostumePlayer.Count - 1; i >= 0; i--)
            if (m_listCostumePlayer[i].IsAlive())
                m_listCostumePlayer[i].SetActive(false);
    }

    public void ClearCostumePlayer()
    {
        m_CostumePlayer = null;
        foreach (var archer in m_listCostumePlayer)
            if (archer.IsAlive())
                SceneObject.Destroy(archer.SceneObject);
        m_listCostumePlayer.Clear();
    }
}
