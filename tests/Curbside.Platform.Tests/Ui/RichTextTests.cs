/*
 * Checks how RichText.Parse cuts a text into runs by its size tags, and that a TextLabel keeps its
 * Runs in step with its Text and FontSize. The parse cases are compared as one string that joins
 * the runs, with 20 as the size outside any tag.
 */
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class RichTextTests
{
    // Runs written as "text@size|text@size".
    [Theory]
    [InlineData("", "")]
    [InlineData("Level 3", "Level 3@20")]
    [InlineData("Coins <size=40>120</size>!", "Coins @20|120@40|!@20")]
    [InlineData("<size=40>big <size=10>tiny</size> big</size> base", "big @40|tiny@10| big@40| base@20")]
    [InlineData("<SIZE=30>shouty</Size>", "shouty@30")]
    [InlineData("<size=12.5>half</size>", "half@12.5")]
    [InlineData("<size=\"30\">quoted</size>", "quoted@30")]
    // Left open: the size runs to the end.
    [InlineData("a<size=30>b", "a@20|b@30")]
    // Nothing understood: shown exactly as typed.
    [InlineData("<b>bold</b>", "<b>bold</b>@20")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>@20")]
    [InlineData("<size=-5>x", "<size=-5>x@20")]
    [InlineData("<size=0>x", "<size=0>x@20")]
    [InlineData("<size=>x", "<size=>x@20")]
    [InlineData("<size=30", "<size=30@20")]
    [InlineData("stray </size> close", "stray </size> close@20")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0@20")]
    [InlineData("<size=20>same</size> size", "same size@20")]
    public void Parse_SplitsRunsBySizeTags(string text, string expected)
    {
        var runs = RichText.Parse(text, 20);

        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Text}@{r.Size.ToString(System.Globalization.CultureInfo.InvariantCulture)}")));
    }

    [Fact]
    public void Label_ReparsesWhenTextOrSizeChanges()
    {
        var label = new TextLabel { Text = "<size=40>A</size>B", FontSize = 10 };
        Assert.Equal([new TextRun("A", 40), new TextRun("B", 10)], label.Runs);

        // A size from a tag is absolute: changing FontSize alters B, which has no tag, and leaves
        // A at 40.
        label.FontSize = 12;
        Assert.Equal([new TextRun("A", 40), new TextRun("B", 12)], label.Runs);

        label.Text = "C";
        Assert.Equal([new TextRun("C", 12)], label.Runs);
    }
}
