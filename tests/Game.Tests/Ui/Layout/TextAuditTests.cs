using System.Numerics;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The layout check itself: it sees texts that cover each other or leave their box, texts, pictures and buttons that
/// leave the card they sit on, and lets a marked overlap be.
/// </summary>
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

    /// <summary>A text, a picture and a button each reaching out of the card they sit on; marked, each may stand out.</summary>
    public static TheoryData<string> OutOfTheCard() => new() { "text", "picture", "button" };

    [Theory]
    [MemberData(nameof(OutOfTheCard))]
    public void WhatLeavesTheCardItSitsOnIsAFaultUnlessMarked(string what)
    {
        var card = UiFactory.Card(m_screen.Transform, "Card", UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200));
        Widget piece;
        if (what == "text")
        {
            // Stretched, a size is added to the card's width: the words run out on both sides.
            piece = UiFactory.Text(card.Transform, "Words", "Each week names a few target animals. Every kill of them adds to your score.", UiTheme.BodySize);
            piece.Size = new Vector2(580, 0);
        }
        else if (what == "picture")
            piece = UiFactory.Icon(card.Transform, "Badge", GameIcons.Upgrade, 30).Place(UiAnchor.BottomRight, new Vector2(0, 12), new Vector2(30));
        else
            piece = UiFactory.RoundButton(card.Transform, "Close", GameIcons.Close, 52).Background.Place(UiAnchor.TopRight, UiAnchor.Centre, Vector2.Zero, new Vector2(52));
        m_run.Step();
        Assert.Contains(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject), fault => fault.Contains("leaves its box"));

        piece.AllowOverlap = true;
        m_run.Step();
        Assert.DoesNotContain(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject), fault => fault.Contains("leaves its box"));
    }
}
