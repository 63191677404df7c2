using System.Numerics;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Layout;

/// <summary>The layout check itself: it sees texts that cover each other or leave their box, and lets a marked overlap be.</summary>
[Collection(GameState.Name)]
public sealed class TextAuditTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private readonly Panel m_screen = UiFactory.Add<Panel>(null, "Probe");

    public void Dispose() => m_run.Dispose();

    private Label Text(string name, string text, Vector2 at, Vector2 size)
    {
        var label = UiFactory.Text(m_screen.Transform, name, text, UiTheme.BodySize).Place(UiAnchor.TopLeft, at, size);
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    private List<string> Faults()
    {
        m_run.Step();
        UiScreen.LayOutNow();
        return TextAudit.Faults(m_screen.SceneObject, UiScreen.Size);
    }

    [Fact]
    public void TwoTextsOnOnePlaceAreAFaultUnlessOneIsMarked()
    {
        Text("First", "Release to shoot", new Vector2(400, 300), new Vector2(300, 40));
        var second = Text("Second", "Press and drag to aim", new Vector2(420, 310), new Vector2(300, 40));
        Assert.Contains(Faults(), fault => fault.Contains("overlap"));

        second.AllowOverlap = true;
        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData(500f, 8f, TextOverflow.Wrap, "runs out of its box")]
    [InlineData(1200f, 40f, TextOverflow.ResizeFreely, "runs off the screen")]
    public void ATextOutOfItsBoxOrOffTheScreenIsAFault(float x, float height, TextOverflow overflow, string fault)
    {
        Text("Alone", "Notifications are on.", new Vector2(x, 300), new Vector2(200, height)).Overflow = overflow;

        Assert.Contains(Faults(), f => f.Contains(fault));
    }

    [Fact]
    public void TextsThatShortenThemselvesToFitPass()
    {
        Text("Name", "Weißwedelhirsch im tiefen Wald", new Vector2(100, 100), new Vector2(80, 40));
        Text("Next", "5 / 10", new Vector2(190, 100), new Vector2(60, 40));
        Assert.Empty(Faults());
    }
}
