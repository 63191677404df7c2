/// <summary>
/// The aim screen base of the solo and compete hunting screens: the player's side of the shot cycle. The field
/// reads its perfect-aim flag at the release.
/// </summary>
public abstract class PanelIngameAim : PendingScreen
{
    public bool m_isAimBonus = true;

    /// <summary>How often the controls were shown since the screen was made.</summary>
    public int ShowUICount { get; private set; }

    /// <summary>Shows the aim controls once the archer stands at the shooting spot.</summary>
    public virtual void ShowUI() => ShowUICount++;
}
