/// <summary>Popups queued for the lobby home and shown one after another; the lobby fills the queue.</summary>
public sealed class DisplayPopupManager : MonoSingleton<DisplayPopupManager>
{
    /// <summary>Forgets the popup being shown, stops its routines and empties the queue.</summary>
    public void Clear() => StopAllRoutines();
}
