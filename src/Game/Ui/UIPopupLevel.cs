namespace Game.Ui;

/// <summary>The stacking levels of popups, lowest first.</summary>
public enum UIPopupLevel
{
    Bottom = 0,
    Middle = 1,
    Top = 2,
    Sky = 3,
}
