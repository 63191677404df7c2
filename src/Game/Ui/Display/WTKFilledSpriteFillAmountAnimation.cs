using Game.Core.Singletons;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Display;

/// <summary>Lets an animation clip drive a filled sprite's fill: the sprite takes <see cref="fillAmount"/> every frame.</summary>
public sealed class WTKFilledSpriteFillAmountAnimation : MonoBehaviourObject
{
    public float fillAmount = 1f;
    public Sprite? m_filledSprite;

    protected override void OnCreate()
    {
        Sprite? sprite = SceneObject.GetComponent<Sprite>() ?? SceneObject.GetComponentInChildren<Sprite>();
        m_filledSprite = sprite is { Fill: not SpriteFill.Full } ? sprite : null;
    }

    protected override void OnFrame()
    {
        if (m_filledSprite is not null)
            m_filledSprite.FillAmount = fillAmount;
    }
}
