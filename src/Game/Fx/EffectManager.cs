/// <summary>Pooled visual effects; for now only the reset the account calls.</summary>
public sealed class EffectManager : MonoSingleton<EffectManager>
{
    /// <summary>Returns and destroys every pooled effect; none are pooled yet.</summary>
    public void Clear()
    {
    }
}
