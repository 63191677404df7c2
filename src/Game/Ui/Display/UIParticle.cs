using System.Numerics;
using Runtime.Particles;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;

namespace Game.Ui.Display;

/// <summary>
/// Draws the particle system on its object among the interface's widgets, in their order, so an effect sits between
/// the panels around it instead of over or under the whole interface. The system's units are interface units, y up,
/// from the widget's centre; no 3D camera draws it.
/// </summary>
public class UIParticle : Widget
{
    private ParticleSystem? m_particles;

    public ParticleSystem? Particles => m_particles;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_particles = SceneObject.GetComponent<ParticleSystem>();
        if (m_particles is not null)
            m_particles.DrawnByCameras = false;
    }

    protected override void OnDraw(UiDrawList list)
    {
        if (m_particles is null && SceneObject.GetComponent<ParticleSystem>() is { } added)
        {
            m_particles = added;
            added.DrawnByCameras = false;
        }

        if (m_particles is not { ParticleCount: > 0 } system)
            return;
        Vector2 centre = Rect.Centre;
        Vector3 origin = system.Transform.Position;
        float alpha = FinalAlpha;
        float scale = WorldScale.X;
        foreach (ref readonly Particle p in system.Particles)
        {
            float size = system.SizeOf(p) * scale;
            Colour colour = system.ColourOf(p);
            colour = colour.WithAlpha(colour.A * alpha);
            var at = new ScreenRect(centre.X + (p.Position.X - origin.X) * scale - size * 0.5f, centre.Y - (p.Position.Y - origin.Y) * scale - size * 0.5f, size, size);
            if (system.Texture is { } texture)
                list.AddImage(texture, new ScreenRect(0, 0, texture.Width, texture.Height), at, colour, rotation: p.Rotation);
            else
                list.AddRect(at, colour, radius: size * 0.5f, rotation: p.Rotation);
        }
    }
}
