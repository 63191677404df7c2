using System.Numerics;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The layout check itself: it sees texts that cover each other or leave their box, texts, pictures and buttons that
/// leave the card they sit on, and lets a marked overlap be while it still reads what the marked widget holds.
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

    /// <summary>
    /// A text, a picture and a button each reaching out of the card they sit on, with the mark on the piece, on a
    /// holder between it and the card, on the card itself or nowhere: only a mark below the card lets the piece out.
    /// </summary>
    public static TheoryData<string, string, bool> OutOfTheCard()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (string what in new[] { "text", "picture", "button" })
        {
            data.Add(what, "nowhere", true);
            data.Add(what, "piece", false);
            data.Add(what, "holder", false);
            data.Add(what, "card", true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OutOfTheCard))]
    public void WhatLeavesTheCardItSitsOnIsAFaultUnlessAMarkLiesBetween(string what, string marked, bool fault)
    {
        var card = UiFactory.Card(m_screen.Transform, "Card", UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200));
        var holder = UiFactory.Group(card.Transform, "Holder");
        Widget piece;
        if (what == "text")
        {
            // Stretched, a size is added to the card's width: the words run out on both sides.
            piece = UiFactory.Text(holder.Transform, "Words", "Each week names a few target animals. Every kill of them adds to your score.", UiTheme.BodySize);
            piece.Size = new Vector2(580, 0);
        }
        else if (what == "picture")
            piece = UiFactory.Icon(holder.Transform, "Badge", GameIcons.Upgrade, 30).Place(UiAnchor.BottomRight, new Vector2(0, 12), new Vector2(30));
        else
            piece = UiFactory.RoundButton(holder.Transform, "Close", GameIcons.Close, 52).Background.Place(UiAnchor.TopRight, UiAnchor.Centre, Vector2.Zero, new Vector2(52));
        (marked switch { "piece" => piece, "holder" => holder, "card" => card, _ => null })?.AllowOverlap = true;
        m_run.Step();

        var faults = LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject);
        Assert.Equal(fault, faults.Any(f => f.Contains("leaves its box")));
    }

    /// <summary>
    /// A marked bubble stands over the screen's words; within it, its own title and message, and its own picture
    /// over its message, are read as on any card.
    /// </summary>
    [Theory]
    [InlineData("title", "overlap")]
    [InlineData("picture", "is drawn under")]
    public void WhatAMarkedBubbleHoldsIsReadAmongItself(string over, string fault)
    {
        Text("Under", "Press and drag to aim", new Vector2(420, 330), new Vector2(300, 40));
        var bubble = UiFactory.Card(m_screen.Transform, "Bubble", UiAnchor.TopLeft, new Vector2(400, 300), new Vector2(360, 120));
        bubble.AllowOverlap = true;
        var message = UiFactory.Text(bubble.Transform, "Message", "Cards level a lure up.", UiTheme.BodySize).Place(UiAnchor.TopLeft, new Vector2(20, 60), new Vector2(300, 40));
        message.Depth = bubble.Depth + 1;
        m_run.Step();
        Assert.Empty(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject));

        if (over == "title")
            UiFactory.Text(bubble.Transform, "Title", "Not enough cards", UiTheme.BodySize).Place(UiAnchor.TopLeft, new Vector2(30, 70), new Vector2(300, 40)).Depth = bubble.Depth + 1;
        else
            UiFactory.Icon(bubble.Transform, "Badge", GameIcons.Upgrade, 40).Place(UiAnchor.TopLeft, new Vector2(160, 60), new Vector2(40)).Depth = bubble.Depth + 2;
        m_run.Step();
        Assert.Contains(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject), f => f.Contains(fault) && f.Contains("Message"));
    }

    /// <summary>A marked bubble stands over its neighbours, not under them: a neighbour drawn over its words or its button hides them.</summary>
    [Fact]
    public void ANeighbourDrawnOverAMarkedBubblesWordsOrButtonIsAFault()
    {
        var bubble = UiFactory.Card(m_screen.Transform, "Bubble", UiAnchor.TopLeft, new Vector2(400, 300), new Vector2(360, 120));
        bubble.AllowOverlap = true;
        var message = UiFactory.Text(bubble.Transform, "Message", "Tokens earned today: 0 / 300", UiTheme.BodySize).Place(UiAnchor.TopLeft, new Vector2(20, 60), new Vector2(260, 40));
        message.Depth = bubble.Depth + 1;
        var close = UiFactory.RoundButton(bubble.Transform, "Close", GameIcons.Close, 40).Background.Place(UiAnchor.TopRight, new Vector2(-10, 70), new Vector2(40));
        close.Depth = bubble.Depth + 1;
        var row = UiFactory.Card(m_screen.Transform, "Row", UiAnchor.TopLeft, new Vector2(380, 350), new Vector2(500, 90));
        row.Depth = message.Depth + 1;
        row.BlocksTouches = true;
        m_run.Step();

        var faults = LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject);
        Assert.Contains(faults, f => f.Contains("\"Tokens earned today: 0 / 300\" is drawn under") && f.Contains("Row"));
        Assert.Contains(faults, f => f.Contains("Bubble/Close") && f.Contains("is covered by") && f.Contains("Row"));
    }

    /// <summary>A neighbour's card drawn over a marked bubble cuts it; a padlock set on a marked shade sits on it.</summary>
    [Theory]
    [InlineData("card", true)]
    [InlineData("padlock", false)]
    public void ANeighboursBoxDrawnOverAMarkedBubbleIsAFault(string over, bool fault)
    {
        var bubble = UiFactory.Card(m_screen.Transform, "Bubble", UiAnchor.TopLeft, new Vector2(400, 300), new Vector2(360, 84));
        bubble.AllowOverlap = true;
        Widget neighbour = over == "card"
            ? UiFactory.Card(m_screen.Transform, "Row", UiAnchor.TopLeft, new Vector2(380, 350), new Vector2(500, 90))
            : UiFactory.Icon(m_screen.Transform, "Lock", GameIcons.Lock, 26).Place(UiAnchor.TopLeft, new Vector2(700, 320), new Vector2(26));
        neighbour.Depth = bubble.Depth + 1;
        m_run.Step();

        Assert.Equal(fault, LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject).Any(f => f.Contains("marked to stand over its neighbours")));
    }

    /// <summary>
    /// A marked tip over a stat line: see-through, the line reads beside the tip's own words; opaque, it is hidden.
    /// A marked shade without words of its own dims the line on purpose.
    /// </summary>
    [Theory]
    [InlineData(0.72f, true, true)]
    [InlineData(1f, true, false)]
    [InlineData(0.72f, false, false)]
    public void AStatLineReadingThroughASeeThroughTipIsAFault(float alpha, bool words, bool fault)
    {
        Text("Zoom", "Zoom 50", new Vector2(420, 330), new Vector2(320, 30));
        var tip = UiFactory.Add<Sprite>(m_screen.Transform, "Tip").Place(UiAnchor.TopLeft, new Vector2(400, 316), new Vector2(360, 56));
        tip.Colour = UiTheme.Band.WithAlpha(alpha);
        tip.Depth = 10;
        tip.AllowOverlap = true;
        if (words)
            UiFactory.Text(tip.Transform, "Text", "9 more cards are needed", UiTheme.LabelSize).Stretch(UiTheme.SpaceM, 4, UiTheme.SpaceM, 4).Depth = 11;
        m_run.Step();

        Assert.Equal(fault, LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject).Any(f => f.Contains("reads through the see-through tip")));
    }

    /// <summary>A marked bubble's button may lie over the screen's own; one covered by the bubble's own picture cannot be touched.</summary>
    [Fact]
    public void AButtonInAMarkedBubbleCoveredByTheBubblesOwnPictureIsAFault()
    {
        var bubble = UiFactory.Card(m_screen.Transform, "Bubble", UiAnchor.TopLeft, new Vector2(400, 300), new Vector2(360, 120));
        bubble.AllowOverlap = true;
        var close = UiFactory.RoundButton(bubble.Transform, "Close", GameIcons.Close, 52).Background.Place(UiAnchor.TopRight, new Vector2(-10, 10), new Vector2(52));
        close.Depth = bubble.Depth + 1;
        m_run.Step();
        Assert.DoesNotContain(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject), f => f.Contains("is covered by"));

        var badge = UiFactory.Icon(bubble.Transform, "Badge", GameIcons.Upgrade, 40).Place(UiAnchor.TopRight, new Vector2(-16, 16), new Vector2(40));
        badge.Depth = bubble.Depth + 3;
        badge.BlocksTouches = true;
        m_run.Step();
        Assert.Contains(LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject), f => f.Contains("is covered by") && f.Contains("Badge"));
    }

    /// <summary>
    /// A see-through shade (a lock's dark disc) drawn after a name: its edge across the letters is a fault though the
    /// name shows through; lying over the whole name it only dims it, and one hardly seen does neither.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 44f, true)]
    [InlineData(0.55f, 120f, false)]
    [InlineData(0.1f, 44f, false)]
    public void AShadeWhoseEdgeCrossesATextIsAFault(float alpha, float height, bool fault)
    {
        var card = UiFactory.Card(m_screen.Transform, "Card", UiAnchor.Centre, Vector2.Zero, new Vector2(230, 290));
        var name = UiFactory.Line(card.Transform, "Name", "Elk", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold).Place(UiAnchor.Centre, new Vector2(0, 40), new Vector2(198, 22));
        name.Depth = card.Depth + 1;
        // From above the name down over its top, or down past its foot.
        var shade = UiFactory.Add<Sprite>(card.Transform, "Shade").Place(UiAnchor.Centre, new Vector2(0, 40 - 11 - 36 + height / 2), new Vector2(120, height));
        shade.Colour = new Colour(0, 0, 0, alpha);
        shade.Depth = card.Depth + 4;
        m_run.Step();

        var faults = LayoutAudit.Faults(UiScreen.Size, m_screen.SceneObject);
        Assert.Equal(fault, faults.Any(f => f.Contains("\"Elk\" is drawn under") && f.Contains("Shade")));
    }
}
