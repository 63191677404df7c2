// The notice popups of their own until the notices are rebuilt; the common notice today is PanelPopupNotice.

public sealed class PanelPopupCommon : PendingScreen;

public sealed class PanelPopupQuit : PendingScreen;

public sealed class PanelPopupAlarm : PendingScreen;

public sealed class PanelPopupExit : PendingScreen;
