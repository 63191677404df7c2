using Runtime.Scene;

// The preview archers: one built per character and kept, so choosing a character again only shows its archer.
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
        var archer = GetCostumePlayer(info.ItemID);
        if (archer is null)
        {
            archer = PlayerManager.Instance.CreatePlayer(info.ItemID, spot);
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
        // Placed as the spot faces, the hunter faces the showcase camera.
        archer.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        archer.PlayLobbyAnimation();
    }

    /// <summary>The kept archer wearing that character, last built first; archers gone meanwhile are dropped.</summary>
    public ArcherPlayer? GetCostumePlayer(int characterID)
    {
        for (int i = m_listCostumePlayer.Count - 1; i >= 0; i--)
        {
            var archer = m_listCostumePlayer[i];
            if (!archer.IsAlive())
            {
                m_listCostumePlayer.RemoveAt(i);
                continue;
            }
            if (archer.GetEquippedCharacterID() == characterID)
                return archer;
        }
        return null;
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
