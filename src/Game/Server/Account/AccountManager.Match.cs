using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Fx;
using Game.Match;

namespace Game.Server.Account;

/// <summary>Match housekeeping: the account only tells the field's managers when a match starts and ends.</summary>
public sealed partial class AccountManager
{
    /// <summary>Clears the per-match state of the field; isAll has no further effect.</summary>
    public void GameClear(bool isAll)
    {
        Utility.ClearRandomValue();
        CameraManager.Instance.Clear();
        EffectManager.Instance.Clear();
        PlayerManager.Instance.Clear(false);
        AnimalManager.Instance.ClearLoaded();
        RoundManager.Instance.Clear(false);
        TempInfoManager.Instance.Clear();
    }

    public void StartRound()
    {
        AnimalManager.Instance.StartRound();
        RoundManager.Instance.StartRound();
    }

    public void EndGame()
    {
        CameraManager.Instance.EndGame();
        EffectManager.Instance.Clear();
        PlayerManager.Instance.EndGame();
        RoundManager.Instance.EndGame();
        AudioManager.Instance.StopFadeAMB(0.5f);
    }
}
