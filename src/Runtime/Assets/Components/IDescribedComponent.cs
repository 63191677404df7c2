namespace Runtime.Assets.Components;

/// <summary>A component that finishes itself once stored data has filled its fields (a model placement builds its nodes).</summary>
public interface IDescribedComponent
{
    void OnDescribed();
}
