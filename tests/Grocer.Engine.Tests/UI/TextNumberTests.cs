using System.Globalization;

namespace Grocer.Engine.Tests.UI;

/// <summary>
/// A number given to a text shows the same characters its invariant string would, through both
/// the string and the characters the renderer reads; a text set afterwards replaces it, and a
/// number changing every frame makes no string.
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
}
