using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings;

/// <summary>A notice that stands in a ranking board's list place: a wrapped text centred over the list, hidden until the board shows it.</summary>
public static class BoardNotice
{
    /// <summary>Builds the notice as wide as the list less its margins; <paramref name="column"/> takes anything shown below the text.</summary>
    public static SceneObject Build(Transform parent, string name, string term, float listWidth, out Stack column)
    {
        column = UiFactory.Column(parent, name, UiTheme.GapItems);
        column.Widget.Place(UiAnchor.Centre, new Vector2(0, 30), new Vector2(listWidth - 80, 160));
        column.MainAlignment = StackAlignment.Centre;
        var text = UiFactory.Text(column.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Localized(term);
        text.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(listWidth - 80, 70));
        text.Overflow = TextOverflow.Wrap;
        column.Widget.SceneObject.SetActive(false);
        return column.Widget.SceneObject;
    }
}
