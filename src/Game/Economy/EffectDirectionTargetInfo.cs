using System.Numerics;
using Game.Core;

namespace Game.Economy;

/// <summary>One fly-to effect to play: its kind and where it starts and ends.</summary>
public sealed class EffectDirectionTargetInfo
{
    public CommonDefine.EffectDirectionType EffectType;
    public Vector3 StartPos = Vector3.Zero;
    public Vector3 DestPos = Vector3.Zero;
}
