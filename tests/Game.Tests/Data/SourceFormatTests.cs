/*
 * Checks how CRefSourceFolder turns an editable source file, with a line per row, into the
 * single-line archive text. A line break is dropped after "##" or at the end of the text, and
 * refused anywhere else with the file name and line number.
 */
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class SourceFormatTests
{
    [Theory]
    [InlineData("1;0;1##\n2;100;2\n", "1;0;1##2;100;2")]
    [InlineData("1;0;1##\r\n2;100;2\r\n\r\n", "1;0;1##2;100;2")]
    [InlineData("1;0;1##2;100;2", "1;0;1##2;100;2")]
    [InlineData("", "")]
    public void Line_breaks_after_row_ends_and_at_the_end_are_dropped(string source, string archive)
        => Assert.Equal(archive, CRefSourceFolder.ToArchiveText(source, "RefUserLevel.ref"));

    [Theory]
    [InlineData("1;0;1\n2;100;2", "RefUserLevel.ref line 1")]
    [InlineData("1;0;1##\n2;10\n0;2", "RefUserLevel.ref line 2")]
    [InlineData("1;0;1#\n2;100;2", "RefUserLevel.ref line 1")]
    public void A_line_break_inside_a_row_is_refused_with_its_line(string source, string place)
    {
        var error = Assert.Throws<InvalidDataException>(() => CRefSourceFolder.ToArchiveText(source, "RefUserLevel.ref"));
        Assert.StartsWith(place, error.Message);
    }

    [Fact]
    public void A_trailing_double_hash_survives_packing_so_the_load_can_name_it()
        => Assert.Equal("1;0;1##", CRefSourceFolder.ToArchiveText("1;0;1##\n", "RefUserLevel.ref"));

    [Fact]
    public void The_sample_folder_names_its_version()
        => Assert.True(CRefSourceFolder.ReadVersion(SampleTables.Folder) > 0);
}
