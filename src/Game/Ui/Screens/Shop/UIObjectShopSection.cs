using Game.Core.Singletons;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Shop;

/// <summary>One section of the shop's long list: it decides from its tab's chunks whether it shows, and asks the shop to lay the list out again.</summary>
public class UIObjectShopSection : MonoBehaviourObject
{
    private Action<UIObjectShopSection>? m_callbackNeedReposition;
    private PanelShop.TabType m_type = PanelShop.TabType.None;

    public SceneObject ObjSelf => _gameObject;

    public Transform TransSelf => _transform;

    public Widget? Widget => SceneObject.GetComponent<Widget>();

    public PanelShop.TabType TabType => m_type;

    public void Init(PanelShop.TabType type) => m_type = type;

    private Behaviour? m_routineOwner;

    /// <summary>What runs the section's timers: the shop screen, so they go on while the section itself is hidden.</summary>
    protected Behaviour RoutineOwner => m_routineOwner ?? this;

    public void SetRoutineOwner(Behaviour owner) => m_routineOwner = owner;

    public void SetCallback(Action<UIObjectShopSection>? callback) => m_callbackNeedReposition = callback;

    /// <summary>The section's place in the list: the list stacks its sections in sibling order.</summary>
    public void SetViewOrder(int index) => TransSelf.SiblingIndex = index;

    public void ExecuteNeedReposition() => m_callbackNeedReposition?.Invoke(this);

    public virtual void Clear() => m_callbackNeedReposition = null;

    /// <summary>Gives the section the height of what it shows; the list adds them up, since it scrolls past its view.</summary>
    protected void SetHeight(float height)
    {
        if (Widget is { } widget)
            widget.Size = widget.Size with { Y = height };
    }

    /// <summary>The shop has shown the section: routines of its own may start now.</summary>
    public virtual void OnShown()
    {
    }

    /// <summary>True when the section has something to show; the base shows any product.</summary>
    public virtual bool Activate(List<PanelShop.SectionChunk> chunks) => chunks.Sum(chunk => chunk.listShopProduct.Count) > 0;
}
