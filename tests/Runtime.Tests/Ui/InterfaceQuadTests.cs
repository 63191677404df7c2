/*
 * Checks the vertices that UiQuads writes for rectangles and pictures, with no driver involved.
 * Shape builds a draw command through a real UiDrawList, and Quad turns it into vertices and fails
 * if nothing was written. The tests then compare the shape data held in the corners, the local
 * coordinates and turned positions of the two triangles, and the case where nothing is to be
 * drawn. Shape rectangles start at (10, 20) with the size a test gives, so at scale 1.5 a 100 by
 * 40 shape covers (15, 30) to (165, 90).
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;

namespace Runtime.Tests.Ui;

/// <summary>A shape, picture or glyph reaches the driver as one quad whose corners carry what its pixels need to draw it.</summary>
public class InterfaceQuadTests
{
    private static readonly Colour Fill = Colour.FromBytes(10, 20, 30, 200);
    private static readonly Colour Edge = Colour.FromBytes(250, 240, 230, 255);

    /// <summary>
    /// A null colour falls back to the visible defaults, while Colour.Clear is a real value and
    /// stays clear, which lets a case switch off the fill or the outline alone.
    /// </summary>
    private static UiDrawCommand Shape(float width, float height, float radius = 0, float outline = 0, Colour? fill = null, Colour? edge = null, float rotation = 0)
    {
        var list = new UiDrawList();
        list.AddRect(new ScreenRect(10, 20, width, height), fill ?? Fill, radius, outline, edge ?? Edge, rotation);
        return list[0];
    }

    private static UiQuadVertex[] Quad(in UiDrawCommand command, float scale)
    {
        var quad = new UiQuadVertex[UiQuads.VerticesPerShape];
        // TryWrite's result is asserted here, so a shape that is wrongly skipped fails with its
        // own message and not as a puzzling mismatch of zeroed corners.
        Assert.True(UiQuads.TryWrite(command, scale, quad), $"{command} drew nothing");
        return quad;
    }

    public static TheoryData<string, UiDrawCommand, float, Vector4> Boxes => new()
    {
        // why, shape, scale, (half width, half height, radius, outline) in pixels
        { "a rounded outlined panel, scaled", Shape(100, 40, radius: 8, outline: 2), 1.5f, new Vector4(75, 30, 12, 3) },
        { "a radius past the shorter side's half is a round end", Shape(100, 40, radius: 50), 1, new Vector4(50, 20, 20, 0) },
        { "an outline past the shorter side's half fills it", Shape(100, 40, outline: 30), 1, new Vector4(50, 20, 0, 20) },
        { "corners of half a pixel or less are square", Shape(100, 40, radius: 0.4f), 1, new Vector4(50, 20, 0, 0) },
        { "a clear outline leaves the fill whole", Shape(100, 40, radius: 8, outline: 2, edge: Colour.Clear), 1, new Vector4(50, 20, 8, 0) },
        { "a clear fill keeps its visible outline", Shape(100, 40, radius: 8, outline: 2, fill: Colour.Clear), 1, new Vector4(50, 20, 8, 2) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void EveryCornerCarriesTheBoxItsPixelsWorkOut(string why, UiDrawCommand shape, float scale, Vector4 box)
    {
        UiQuadVertex[] quad = Quad(shape, scale);

        Assert.All(quad, corner => Assert.True(corner.Box == box && corner.Textured == 0, $"{why}: {corner.Box}, textured {corner.Textured}"));
        Assert.All(quad, corner => Assert.Equal(UiRgba.From(shape.Colour), corner.Fill));
        // A box with no outline width must carry a default outline colour as well, even where the
        // command still holds the opaque Edge colour.
        UiRgba edge = box.W > 0 ? UiRgba.From(shape.OutlineColour) : default;
        Assert.All(quad, corner => Assert.Equal(edge, corner.Outline));
    }

    [Theory]
    [InlineData(0, 15, 30, 165, 90)]
    [InlineData(90, 60, -15, 120, 135)]
    public void TwoTrianglesCoverTheRectangleTurnedAboutItsCentre(float rotation, float left, float top, float right, float bottom)
    {
        UiQuadVertex[] quad = Quad(Shape(100, 40, radius: 8, rotation: rotation), 1.5f);

        // Turned clockwise on the screen: the shape's top-left corner goes to the top-right of its turned box.
        var corners = new Vector2[] { new(-75, -30), new(75, -30), new(75, 30), new(-75, 30) };
        // Both triangles share the diagonal from corner 0 to corner 2. Local holds unturned
        // offsets from the centre, so the same list is expected at either rotation.
        int[] triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < quad.Length; i++)
        {
            Assert.Equal(corners[triangles[i]], quad[i].Local);
        }

        Vector2 min = quad.Select(corner => corner.Position).Aggregate(Vector2.Min);
        Vector2 max = quad.Select(corner => corner.Position).Aggregate(Vector2.Max);
        // Turning leaves small float errors, hence the rounding. At 90 degrees the half sizes 75
        // and 30 swap about the centre (90, 60), giving 60 to 120 across and -15 to 135 down.
        Assert.Equal(new Vector2(left, top), Round(min));
        Assert.Equal(new Vector2(right, bottom), Round(max));
        Vector2 topLeft = quad[0].Position;
        Assert.Equal(rotation == 0 ? new Vector2(left, top) : new Vector2(right, top), Round(topLeft));
    }

    [Theory]
    [InlineData(0, 15, 30)]
    [InlineData(180, 165, 90)]
    public void APicturesCornersSampleItsRegionTurnedWithIt(float rotation, float topLeftX, float topLeftY)
    {
        var quad = new UiQuadVertex[UiQuads.VerticesPerShape];
        var tint = new UiRgba(1, 2, 3, 4);

        // The second coordinate runs downwards from 0.5 to 0.125, so a writer that sorted the
        // region's edges would fail here.
        UiQuads.WritePicture(new ScreenRect(15, 30, 150, 60), 0.25f, 0.5f, 0.75f, 0.125f, tint, rotation, quad);

        // The texture's top-left goes with the rectangle's top-left corner, wherever turning takes it.
        var samples = new Vector2[] { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.75f, 0.125f), new(0.25f, 0.125f) };
        int[] triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < quad.Length; i++)
        {
            Assert.Equal(samples[triangles[i]], quad[i].Local);
        }

        Assert.Equal(new Vector2(topLeftX, topLeftY), Round(quad[0].Position));
        // Textured is 1 here and 0 for shapes, and the box stays zero because a picture has no
        // radius or outline to work out.
        Assert.All(quad, corner => Assert.Equal((1f, tint, Vector4.Zero), (corner.Textured, corner.Fill, corner.Box)));
    }

    [Theory]
    [InlineData("no width", 0, 40, 255, 255)]
    [InlineData("no height", 100, 0, 255, 255)]
    [InlineData("nothing opaque", 100, 40, 0, 0)]
    public void AShapeThatShowsNothingWritesNothing(string why, float width, float height, byte fillAlpha, byte edgeAlpha)
    {
        UiDrawCommand shape = Shape(width, height, outline: 2, fill: Colour.FromBytes(1, 2, 3, fillAlpha), edge: Colour.FromBytes(4, 5, 6, edgeAlpha));
        var quad = new UiQuadVertex[UiQuads.VerticesPerShape];

        Assert.False(UiQuads.TryWrite(shape, 1, quad), why);
        // The array starts zeroed, so this also catches a writer that fills some corners before it
        // returns false.
        Assert.All(quad, corner => Assert.Equal(default, corner));
    }

    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3));
}
