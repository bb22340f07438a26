/*
 * Checks that a TextLabel set from a number or from a span of characters gives the same text and
 * runs as one set from a string.
 */
using System.Globalization;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class TextLabelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-42)]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ANumber_ReadsAsItsInvariantText(int value)
    {
        // The longer earlier text would show through if SetNumber left any of it behind.
        var label = new TextLabel { Text = "earlier, and longer than any number" };

        label.SetNumber(value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), label.Text);
        Assert.Equal([new TextRun(label.Text, label.FontSize)], label.Runs);
    }

    [Fact]
    public void TextSetFromCharacters_ReadsBackAndParsesLikeAString()
    {
        var label = new TextLabel { FontSize = 10 };
        var buffer = "<size=40>12</size> m and more".ToCharArray();

        // The first 20 characters end just after " m". Changing the buffer afterwards must not
        // reach the label, which still reads 12.
        label.SetText(buffer.AsSpan(0, 20));
        buffer[9] = '9';

        Assert.Equal("<size=40>12</size> m", label.Text);
        Assert.Equal([new TextRun("12", 40), new TextRun(" m", 10)], label.Runs);
        label.Text = "";
        Assert.Empty(label.Runs);
    }
}
