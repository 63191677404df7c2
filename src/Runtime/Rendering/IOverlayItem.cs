namespace Runtime.Rendering;

/// <summary>A 2D item that adds itself to the overlay of the draw list each frame.</summary>
internal interface IOverlayItem
{
    void AddTo(DrawList list, int order);
}
