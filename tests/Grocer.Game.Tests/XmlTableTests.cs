/*
 * Checks the parsing of table documents and the reading of cells, directly on strings and without
 * a world, files or an XMLManager. The cell getters do not throw on bad text but return a fixed
 * fallback, while the list splitter turns a bad piece into 0 and keeps its place. The last two
 * tests settle which elements become rows, how rows are found, and where a table gets its name.
 */
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class XmlTableTests
{
    /// <summary>
    /// The text is put into the attribute unescaped, so a cell with an ampersand, a less-than sign
    /// or a double quote would break the document before the getter is reached.
    /// </summary>
    private static XMLTableRow RowWithCell(string text)
        => XMLTable.Parse(Tables.Doc("T", $"<property id=\"1\" v=\"{text}\" />")).GetRow(0)!;

    /// <summary>
    /// Outer spaces and a sign are accepted. 99999999999 is above int.MaxValue (2147483647) and
    /// must count as unreadable, not wrap round to some other number.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData(" 7 ", 7)]
    [InlineData("-12", -12)]
    [InlineData("+3", 3)]
    [InlineData("12.5", int.MinValue)]
    [InlineData("", int.MinValue)]
    [InlineData("abc", int.MinValue)]
    [InlineData("99999999999", int.MinValue)]
    public void GetInt_reads_decimal_integers_and_gives_the_no_id_value_otherwise(string cell, int expected)
        => Assert.Equal(expected, RowWithCell(cell).GetInt("v"));

    /// <summary>
    /// A comma is neither a decimal nor a thousands separator, so "2,5" is NaN and not 2.5 or 25.
    /// .NET parses the infinity words as numbers, so the getter has to turn them into NaN itself.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData(" -0.25 ", -0.25f)]
    [InlineData("30", 30f)]
    [InlineData("abc", float.NaN)]
    [InlineData("", float.NaN)]
    [InlineData("2,5", float.NaN)]
    [InlineData("Infinity", float.NaN)]
    [InlineData("-Infinity", float.NaN)]
    public void GetFloat_reads_point_decimals_and_gives_NaN_otherwise(string cell, float expected)
        => Assert.Equal(expected, RowWithCell(cell).GetFloat("v"));

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" True ", true)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void GetBool_is_true_only_for_the_word_true(string cell, bool expected)
        => Assert.Equal(expected, RowWithCell(cell).GetBool("v"));

    [Fact]
    public void A_missing_column_gives_each_getter_its_default()
    {
        XMLTableRow row = RowWithCell("1");
        Assert.Equal(string.Empty, row.GetString("nope"));
        Assert.Equal(int.MinValue, row.GetInt("nope"));
        Assert.True(float.IsNaN(row.GetFloat("nope")));
        Assert.False(row.GetBool("nope"));
    }

    /// <summary>
    /// Both separators feed one flat list, so "1:100|2" loses its grouping. Empty pieces count as
    /// 0: "5|" gives two numbers, and an empty text gives a single 0, not an empty list.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { 3 })]
    [InlineData("1:100|2", new[] { 1, 100, 2 })]
    [InlineData("", new[] { 0 })]
    [InlineData("a|4", new[] { 0, 4 })]
    [InlineData("5|", new[] { 5, 0 })]
    [InlineData("100|200|400", new[] { 100, 200, 400 })]
    [InlineData(" 2 | -5 ", new[] { 2, -5 })]
    public void SplitToIntList_splits_at_both_separators_and_reads_bad_pieces_as_zero(string text, int[] expected)
        => Assert.Equal(expected, StringUtil.SplitToIntList(text));

    [Fact]
    public void Rows_are_indexed_by_id_and_by_non_empty_name_and_all_count_by_position()
    {
        XMLTable table = XMLTable.Parse(Tables.Doc("Mixed",
            "<property value=\"anonymous\" />",
            "<property id=\"4\" value=\"id only\" />",
            "<property name=\"\" value=\"empty name\" />",
            "<!-- a comment between rows -->",
            "<property id=\"9\" name=\"both\" value=\"both\" />",
            "<other id=\"10\" />"));

        Assert.Equal("Mixed", table.tableName);
        // Four of the five elements count: "other" is no row and the XML comment is skipped, so
        // positions run from 0 to 3.
        Assert.Equal(4, table.Count);
        Assert.Equal(new[] { "anonymous", "id only", "empty name", "both" }, table.rows.Select(r => r.GetString("value")));
        Assert.Equal(XMLTableRow.NoId, table.GetRow(0)!.ID);
        Assert.Null(table.GetRow(0)!.Name);
        Assert.Equal(new[] { 4, 9 }, table.rowsDicById.Keys.Order());
        Assert.Equal(new[] { "both" }, table.rowsDicByName.Keys);
        Assert.Same(table.GetRow(1), table.GetRowByID(4));
        Assert.Same(table.GetRow(3), table.GetRowByName("both"));
        // Id 10 stands on the "other" element, so it was never indexed. Positions outside 0 to
        // Count - 1 give null and do not throw.
        Assert.Null(table.GetRowByID(10));
        Assert.Null(table.GetRow(-1));
        Assert.Null(table.GetRow(table.Count));
    }

    [Fact]
    public void Element_names_are_matched_as_substrings_and_the_first_attribute_names_the_table()
    {
        // "mytables" contains "table", and "propertyX" and "myproperty" contain "property", but
        // "Property" differs in case and is skipped. The title comes first, so it names the table
        // and the later name attribute has no effect.
        XMLTable table = XMLTable.Parse(
            "<?xml version=\"1.0\"?><!-- top comment --><mytables title=\"Odd\" name=\"Ignored\">"
            + "<propertyX id=\"1\" /><myproperty id=\"2\" /><Property id=\"3\" /></mytables>");

        Assert.Equal("Odd", table.tableName);
        Assert.Equal(new[] { 1, 2 }, table.rows.Select(r => r.ID));
    }
}
