using System.Numerics;
using Game.Field.Lobby;
using Runtime.Scene;
using VARN.ReferenceTable;

namespace Game.Field.Animals;

// The showcase model of the animal book, the result screen and the profile: one model per animal id, one on display.
public sealed partial class AnimalManager
{
    public Dictionary<int, Animal?> m_dicUIAnimal = new();
    public Animal? m_CurrUIAnimal;
    public bool m_isShadow;
    public int m_targetAnimalID;
    public Action<int>? m_CompleteAnimalCallback;

    /// <summary>Shows the row's animal at the showcase spot of <paramref name="type"/>, loading it on first use.</summary>
    public void CreateUIAnimal(CRefAnimal? row, int type, bool isShadow, bool isEventChampionshipAnimal, Action<int>? callback)
    {
        if (row is null)
            return;
        m_isShadow = isShadow;
        m_CompleteAnimalCallback = callback;
        m_targetAnimalID = row.AnimalID;
        if (m_dicUIAnimal.TryGetValue(row.AnimalID, out var loaded))
        {
            // Still loading: its arrival answers the latest request.
            if (loaded is null)
                return;
            // The camera is placed for the screen asking, as a first load places it.
            LobbyManager.Instance.GetAnimalPos(type);
            loaded.SceneObject.SetActive(true);
            ShowAnimal(loaded, isShadow);
            LobbyManager.Instance.FrameShowcaseAnimal(loaded.BaseRenderer);
            callback?.Invoke(row.AnimalID);
            return;
        }
        m_dicUIAnimal[row.AnimalID] = null;
        HideCurrentUIAnimal();
        m_scriptMainLoader.GetAnimal(OnCompleteAnimalLoad, row.AnimalID, row.ArtAssetID ?? string.Empty, type,
            isEventChampionshipAnimal ? row.ArtAssetID_Event ?? string.Empty : string.Empty);
    }

    public void OnCompleteAnimalLoad(bool isDefault, string name, int id, SceneObject? instance, int key)
    {
        if (instance is null)
            return;
        if (MakeAnimal(instance, name) is { } animal)
        {
            animal._transform.SetParent(LobbyManager.Instance.GetAnimalPos(key), keepWorld: false);
            animal._localPosition = Vector3.Zero;
            animal._locarRotation = Quaternion.Identity;
            animal.SetUIAnimal(id);
            if (m_dicUIAnimal.TryGetValue(id, out var previous) && previous.IsAlive() && !ReferenceEquals(previous, animal))
                SceneObject.Destroy(previous!.SceneObject);
            m_dicUIAnimal[id] = animal;
            if (id == m_targetAnimalID)
            {
                ShowAnimal(animal, m_isShadow);
                LobbyManager.Instance.FrameShowcaseAnimal(animal.BaseRenderer);
            }
            else
                animal.SceneObject.SetActive(false);
        }
        m_CompleteAnimalCallback?.Invoke(m_targetAnimalID);
    }

    /// <summary>Puts the animal on display; the one shown before leaves with its silhouette off.</summary>
    public void ShowAnimal(Animal? animal, bool isShadow)
    {
        if (ReferenceEquals(animal, m_CurrUIAnimal))
            return;
        HideCurrentUIAnimal();
        m_CurrUIAnimal = animal;
        animal?.SetAnimalShadow(isShadow);
    }

    private void HideCurrentUIAnimal()
    {
        if (!m_CurrUIAnimal.IsAlive())
            return;
        m_CurrUIAnimal!.SceneObject.SetActive(false);
        m_CurrUIAnimal.SetAnimalShadow(false);
    }

    public void RotationAnimal(float rot)
    {
        if (m_CurrUIAnimal.IsAlive())
            m_CurrUIAnimal!._transform.Rotate(new Vector3(0f, rot, 0f));
    }

    /// <summary>Destroys every showcase model and cancels the showcase's and lobby's model requests; with isAll also the lobby's animals.</summary>
    public void ClearLobby(bool isAll)
    {
        foreach (var animal in m_dicUIAnimal.Values)
            if (animal.IsAlive())
                SceneObject.Destroy(animal!.SceneObject);
        m_dicUIAnimal.Clear();
        m_CurrUIAnimal = null;
        m_scriptMainLoader.Clear(false);
        m_isShadow = false;
        m_targetAnimalID = 0;
        if (isAll)
            ClearLobbyAnimal();
    }
}
