/// <summary>A match phase; the match flow fills it in.</summary>
public sealed class PhaseInGameReady : QuietPhase
{
}
