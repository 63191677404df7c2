using System.Collections;
using Game.Core.Preferences;
using Game.Fx;
using Game.Ui.Localization;
using Runtime.Platform;

namespace Game.Core.Phases;

/// <summary>The first phase: applies the device settings, initialises the core managers, then goes to the title.</summary>
public sealed class PhaseInitialize : PhaseBase
{
    private const int LowMemoryMB = 4095;

    protected override void OnInit()
    {
        AppSettings.RunInBackground = true;
        AppSettings.TargetFrameRate = CommonDefine.applicationFrameLate;
        AppSettings.VSync = false;
        AppSettings.NeverSleep = true;
        if (AppSettings.SystemMemoryMB <= LowMemoryMB)
            AppSettings.QualityLevel = 1;
    }

    protected override void OnEnter()
    {
        AudioManager.Instance.Initialize();
        CommonDefine.Initialize();
        SettingManager.Instance.Initialize();
        LocalizationTerms.EnsureInitialized();
        StartRoutine(GoToTitle());
    }

    protected override void OnLeave()
    {
    }

    /// <summary>Kept for the social service's start-up path; nothing calls it.</summary>
    public void FacebookInitComplete() => PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Title, true, true, true);

    private static IEnumerator GoToTitle()
    {
        yield return null;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Title, true, true, true);
    }
}
