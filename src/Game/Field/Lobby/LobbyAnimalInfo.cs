using System.Numerics;
using Game.Core.Singletons;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Lobby;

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

    /// <summary>The book's camera stands this far round from the animal's front, and this far above it (degrees).</summary>
    public float m_AnimalBookYaw = 35f;
    public float m_AnimalBookPitch = 10f;

    /// <summary>The share of the picture the book shows (its view is wider than tall, so a band across the middle).</summary>
    public Vector2 m_AnimalBookView = new(1f, 0.58f);

    // The use the camera was last placed for: only the book's camera follows the animal's size.
    private LobbyAnimalType? m_camType;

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
        m_camType = type;
        m_camera.FieldOfView = fov;
        m_camera.Transform.LocalPosition = position;
        // Each screen's place looks at the animal, whichever side it sees it from.
        if (m_AnimalPos is not null)
            m_camera.Transform.LookAt(m_AnimalPos.Position + new Vector3(0f, m_LookHeight, 0f));
    }

    /// <summary>The book's camera backs off along its three-quarter front view until the animal of that box (in the
    /// world) is whole and centred in the book's share of the picture, whichever way it is turned.</summary>
    public void FrameAnimal(Runtime.Maths.Bounds box)
    {
        if (m_camType != LobbyAnimalType.AnimalBook || m_camera is null || m_AnimalPos is null)
            return;
        float tanHalf = MathF.Tan(m_camera.FieldOfView * MathF.PI / 360f);
        float aspect = m_camera.TargetTexture is { Height: > 0 } picture ? picture.Width / (float)picture.Height : 1f;
        Vector3 spot = m_AnimalPos.Position;
        var (camera, look) = ShowcaseFraming.Fit(box.Min - spot, box.Max - spot, m_AnimalBookYaw, m_AnimalBookPitch,
            tanHalf * aspect * m_AnimalBookView.X, tanHalf * m_AnimalBookView.Y);
        m_camera.Transform.Position = spot + camera;
        m_camera.Transform.LookAt(spot + look);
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
