using System.Globalization;

namespace Grocer.Engine.Tests.UI;

/// <summary>
/// A number or characters given to a text show the same characters their string would, through
/// both the string and the characters the renderer reads; a text set afterwards replaces them,
/// and a number or characters changing every frame make no string.
/// </summary>
[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class TextNumberTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-42)]
    [InlineData(1_000_000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_number_reads_as_its_invariant_string(int value)
    {
        var text = new Text { text = "old words" };
        text.SetNumber(value);

        string expected = value.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected, text.text);
        Assert.Equal(expected, text.Chars.ToString()); // reading the string changes nothing
    }

    [Fact]
    public void A_text_set_after_a_number_replaces_it_and_a_number_after_that_replaces_the_text()
    {
        var text = new Text();
        text.SetNumber(123456);
        text.text = "12";
        Assert.Equal("12", text.Chars.ToString());

        text.SetNumber(9);
        Assert.Equal(("9", "9"), (text.Chars.ToString(), text.text));
        text.text = null!;
        Assert.Equal(0, text.Chars.Length);
    }

    [Fact]
    public void Numbers_set_again_and_again_make_no_strings()
    {
        var text = new Text();
        text.SetNumber(1);
        int sum = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            text.SetNumber(i * 37);
            sum += text.Chars.Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 1000);
    }

    [Theory]
    [InlineData("4m59s")]
    [InlineData("")]
    [InlineData("a text longer than any number's digits")]
    public void Characters_read_as_the_string_they_were_cut_from(string given)
    {
        var text = new Text { text = "old words" };
        text.SetNumber(12);
        text.SetChars(("[" + given + "]").AsSpan(1, given.Length));

        Assert.Equal(given, text.Chars.ToString());
        Assert.Equal(given, text.text);
        text.SetNumber(-3);
        Assert.Equal("-3", text.text);
    }

    [Fact]
    public void Characters_set_again_and_again_make_no_strings()
    {
        var text = new Text();
        text.SetChars("59m59s");
        Span<char> chars = stackalloc char[8];
        int sum = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            i.TryFormat(chars, out int length);
            chars[length++] = 's';
            text.SetChars(chars[..length]);
            sum += text.Chars.Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 1000);
    }
}
