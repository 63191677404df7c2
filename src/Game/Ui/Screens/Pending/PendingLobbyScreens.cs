using Runtime.Scene;

// The account and lobby popups until the lobby subsystem builds them.

public sealed class PanelPopupAccountLevelUp : PendingScreen;

/// <summary>The stage unlock popup.</summary>
public sealed class PanelPopupStageUnlock : PendingScreen
{
    public int Redraws { get; private set; }

    public void RefreshSlot() => Redraws++;
}

/// <summary>The lobby tutorial overlay, pointing at its targets.</summary>
public sealed class PanelPopupTutorial : PendingScreen
{
    public IReadOnlyList<SceneObject?> Targets { get; private set; } = [];
    public int Step { get; private set; }
    public Action? Done { get; private set; }

    public void SetTutorialTarget(SceneObject? target, int step, Action? callback) => SetTutorialTarget([target], step, callback);

    public void SetTutorialTarget(IReadOnlyList<SceneObject?> targets, int step, Action? callback)
    {
        Targets = targets;
        Step = step;
        Done = callback;
    }
}

