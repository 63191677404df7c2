/*
 * Checks how UiBatchOrder rearranges draws so that those sharing a texture are issued together
 * without changing what ends up on top. One theory feeds small hand-written scenes through Parse
 * and compares the exact order and group count. The other feeds 400 seeded random draws and checks
 * only the rules that a valid order must keep. In both, Plan returns indexes into the command
 * array, and Groups is read after Plan because it describes that plan.
 */
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;

namespace Runtime.Tests.Ui;

public class BatchOrderTests
{
    /// <summary>
    /// Ids that only need to differ from one another: draws with equal ids are candidates for one
    /// group.
    /// </summary>
    private const int Shapes = 1;
    private const int Glyphs = 2;
    private const int Icons = 3;

    // Each draw: kind letter (R rect, T text, I image, C clip, N nothing to draw), left edge, top edge, size.
    [Theory]
    [InlineData("side by side cards: every panel, then every caption", "R0,0,50 T5,5,20 R100,0,50 T105,5,20", "0 2 1 3", 2)]
    [InlineData("a panel over a caption stays over it", "R0,0,50 T5,5,20 R10,10,50", "0 1 2", 3)]
    [InlineData("an icon between overlapping panels keeps its place", "R0,0,50 I10,10,20 R20,20,50 R200,0,50", "0 3 1 2", 3)]
    [InlineData("nothing is gathered across a clip", "R0,0,50 C0,0,400 R100,0,50 T105,5,20 R200,0,50", "0 1 2 4 3", 3)]
    [InlineData("a draw of a missing texture is left out", "R0,0,50 N5,5,20 R100,0,50", "0 2", 1)]
    public void DrawsOfOneTextureGoTogetherUnlessSomethingBetweenOverlapsThem(string why, string draws, string order, int groups)
    {
        (UiDrawCommand[] commands, int[] textures) = Parse(draws);
        var planner = new UiBatchOrder();

        // In the icon case, draw 3 touches nothing and joins draw 0, while draw 2 overlaps icon 1
        // and must stay behind it, giving "0 3 1 2" in three groups. In the clip case the clip
        // keeps its place in the order but is not counted as a group.
        string planned = string.Join(' ', planner.Plan(commands, textures).ToArray());

        Assert.True(order == planned, $"{why}: {planned}");
        Assert.Equal(groups, planner.Groups);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyInterfaceDrawsEveryDrawOnceAndWhatOverlapsInItsOwnOrder(int seed)
    {
        var random = new Random(seed);
        var commands = new UiDrawCommand[400];
        var textures = new int[commands.Length];
        for (int i = 0; i < commands.Length; i++)
        {
            // About one draw in forty is a clip, enough to split the list while leaving long runs
            // to gather. The fixed seed makes a failure repeatable.
            UiDrawKind kind = random.Next(40) == 0 ? UiDrawKind.Clip : (UiDrawKind)random.Next(1, 5);
            float size = random.Next(5, 120);
            commands[i] = new UiDrawCommand { Kind = kind, Rect = new ScreenRect(random.Next(0, 1200), random.Next(0, 700), size, size * 0.5f), FontSize = 20, Rotation = random.Next(8) == 0 ? 30 : 0 };
            textures[i] = random.Next(4);
        }

        var planner = new UiBatchOrder();
        int[] order = planner.Plan(commands, textures).ToArray();

        // Sorted, the plan must be 0 to 399, which rules out both lost and repeated draws.
        Assert.Equal(Enumerable.Range(0, commands.Length), order.Order());
        // Inverts the plan: place[d] is the position at which draw d is issued, so two draws can
        // be compared directly.
        int[] place = new int[commands.Length];
        for (int at = 0; at < order.Length; at++)
            place[order[at]] = at;
        for (int i = 0; i < commands.Length; i++)
        {
            for (int j = i + 1; j < commands.Length; j++)
            {
                bool clip = commands[i].Kind == UiDrawKind.Clip || commands[j].Kind == UiDrawKind.Clip;
                // A clip is treated as overlapping everything, since moving a draw across it would
                // change what the draw is cut to. Footprint is used instead of Rect because some
                // draws here are rotated or are text.
                if (clip || UiBatchOrder.Footprint(commands[i]).Overlaps(UiBatchOrder.Footprint(commands[j])))
                    Assert.True(place[i] < place[j], $"draw {j} went before draw {i} it overlaps");
            }
        }

        // Returning the draws unchanged would satisfy the order checks above, so this demands real
        // gathering: fewer than 200 groups for 400 draws.
        Assert.True(planner.Groups < commands.Length / 2, $"{planner.Groups} groups for {commands.Length} draws");
    }

    /// <summary>
    /// Turns the compact notation into parallel arrays, where textures[i] belongs to commands[i].
    /// "T5,5,20" becomes a text draw at (5, 5), 20 wide and 4 high, with the Glyphs texture; an
    /// unlisted letter such as N yields an image whose texture is Nothing.
    /// </summary>
    private static (UiDrawCommand[] Commands, int[] Textures) Parse(string draws)
    {
        string[] parts = draws.Split(' ');
        var commands = new UiDrawCommand[parts.Length];
        var textures = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            float[] numbers = parts[i][1..].Split(',').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            (UiDrawKind kind, int texture) = parts[i][0] switch
            {
                'R' => (UiDrawKind.Rect, Shapes),
                'T' => (UiDrawKind.Text, Glyphs),
                'I' => (UiDrawKind.Image, Icons),
                'C' => (UiDrawKind.Clip, 0),
                _ => (UiDrawKind.Image, UiBatchOrder.Nothing),
            };
            // A text run's box is its size high; its glyphs may reach past it, so it is small here.
            float size = numbers[2];
            commands[i] = new UiDrawCommand { Kind = kind, Rect = new ScreenRect(numbers[0], numbers[1], size, kind == UiDrawKind.Text ? 4 : size), FontSize = kind == UiDrawKind.Text ? 4 : 0 };
            textures[i] = texture;
        }

        return (commands, textures);
    }
}
