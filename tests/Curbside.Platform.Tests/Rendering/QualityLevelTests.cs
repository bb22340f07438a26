/*
 * Checks that the quality levels are ordered from least to most drawn, and that fog is pulled in
 * when the draw distance would cut it off.
 */
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Tests.Rendering;

public sealed class QualityLevelTests
{
    [Fact]
    public void EachLevel_DrawsAtLeastAsMuchAsTheOneBelow()
    {
        var levels = QualityLevel.All;
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].DrawDistance > levels[i - 1].DrawDistance, levels[i].Name);
            // Once one level has shadows, the next may not lack them.
            Assert.True(levels[i].Shadows || !levels[i - 1].Shadows, levels[i].Name);
        }
        // The memory-based choice's default indices land on the levels named after it.
        Assert.Equal(["Very Low", "Low", "Medium", "High"], new[] { 1, 2, 4, 5 }.Select(i => levels[i].Name));
    }

    /// <summary>
    /// At a draw distance of 100, fog from 60 to 260 shrinks to 57 to 95, fully closed before
    /// drawing stops. Fog that already ends nearer is left unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 260, 57, 95)]
    [InlineData(600, 60, 260, 60, 260)]
    [InlineData(70, 10, 40, 10, 40)]
    public void TheFog_ClosesInBeforeTheDrawDistance(float distance, float start, float end, float fogStart, float fogEnd)
    {
        var (s, e) = new QualityLevel("Test", true, distance).Fog(start, end);
        Assert.Equal(fogStart, s, 3);
        Assert.Equal(fogEnd, e, 3);
    }
}
