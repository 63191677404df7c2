using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

/// <summary>The animal showcase: the spot the animal stands on and the camera placed for each screen that shows it.</summary>
public sealed class LobbyAnimalInfo : MonoBehaviourObject
{
    public enum LobbyAnimalType { AnimalBook = 0, InGameResult = 1, Profile = 2 }

    public Transform? m_AnimalPos;
    public Vector3 m_AnimalBookCamPos;
    public Vector3 m_ResultCamPos;
    public Vector3 m_ProfileCamPos;
    public float m_AnimalBookFOV = 40f;
    public float m_ResultFOV = 40f;
    public float m_ProfileFOV = 60f;
    public Camera? m_camera;

    /// <summary>How high above the spot the camera looks: about the middle of a standing animal.</summary>
    public float m_LookHeight = 0.6f;

    public void SetCamPos(LobbyAnimalType type)
    {
        if (m_camera is null)
            return;
        (float fov, Vector3 position) = type switch
        {
            LobbyAnimalType.AnimalBook => (m_AnimalBookFOV, m_AnimalBookCamPos),
            LobbyAnimalType.InGameResult => (m_ResultFOV, m_ResultCamPos),
            LobbyAnimalType.Profile => (m_ProfileFOV, m_ProfileCamPos),
            _ => (m_camera.FieldOfView, m_camera.Transform.LocalPosition),
        };
        m_camera.FieldOfView = fov;
        m_camera.Transform.LocalPosition = position;
        // Each screen's place looks at the animal, whichever side it sees it from.
        if (m_AnimalPos is not null)
            m_camera.Transform.LookAt(m_AnimalPos.Position + new Vector3(0f, m_LookHeight, 0f));
    }

    public Transform? GetAnimalPos() => m_AnimalPos;

    public Transform? GetAnimalBookPos()
    {
        if (m_camera is not null)
            m_camera.Transform.LocalPosition = m_AnimalBookCamPos;
        return m_AnimalPos;
    }

    public Transform? GetResultPos()
    {
        if (m_camera is not null)
            m_camera.Transform.LocalPosition = m_ResultCamPos;
        return m_AnimalPos;
    }
}
