using System.Numerics;
using Game.Core;
using Game.Core.Curves;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rewards;

/// <summary>One visual that can fly: the moving node, what shows on arrival, and the icon an item flight carries.</summary>
public sealed class EffectDirectionInfo
{
    public Ease MoveType = Ease.EaseOutCubic;
    public CommonDefine.EffectDirectionType EffectType;
    public Widget? EffectMove;
    public Widget? EffectEnd;
    public float EffectEndTime = 2f;
    public TextureWidget? TexIcon;
    public bool IsMoveEnd;
    public bool IsUseEffect;

    public void Init()
    {
        IsMoveEnd = false;
        IsUseEffect = false;
        if (TexIcon is not null)
        {
            TexIcon.Texture = null;
            TexIcon.SceneObject.SetActive(false);
        }
        EffectMove?.SceneObject.SetActive(false);
        EffectEnd?.SceneObject.SetActive(false);
    }

    public void StartMove(Vector3 startPos)
    {
        IsMoveEnd = false;
        IsUseEffect = true;
        if (EffectMove is not null)
        {
            EffectMove.Position = new Vector2(startPos.X, startPos.Y);
            EffectMove.SceneObject.SetActive(true);
        }
        EffectEnd?.SceneObject.SetActive(false);
        TexIcon?.SceneObject.SetActive(true);
    }

    public void MoveEnd(Vector3 destPos, bool isMoveOff)
    {
        IsMoveEnd = true;
        if (EffectEnd is not null)
        {
            EffectEnd.Position = new Vector2(destPos.X, destPos.Y);
            EffectEnd.SceneObject.SetActive(true);
            EffectEnd.Alpha = 1f;
            EffectEnd.Scale = new Vector2(0.6f);
            Runtime.Ui.Animation.Tween.Scale(EffectEnd, new Vector2(1.4f), EffectEndTime);
            Runtime.Ui.Animation.Tween.Alpha(EffectEnd, 0f, EffectEndTime);
        }
        if (isMoveOff)
            EffectMove?.SceneObject.SetActive(false);
    }

    /// <summary>Builds the visuals of a new copy under the same parents; the scene has no object duplication, so the overlay gives each base its builder.</summary>
    public Func<EffectDirectionInfo>? Builder;

    /// <summary>A fresh copy of this visual, reset: the pools grow by these.</summary>
    public EffectDirectionInfo Copy()
    {
        var copy = Builder?.Invoke() ?? new EffectDirectionInfo();
        copy.MoveType = MoveType;
        copy.EffectType = EffectType;
        copy.EffectEndTime = EffectEndTime;
        copy.Builder = Builder;
        copy.Init();
        return copy;
    }
}
