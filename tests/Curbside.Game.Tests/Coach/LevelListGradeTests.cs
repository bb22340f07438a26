/*
 * Checks the stars on the menu's level lists in two ways. The first test fills the store and the
 * grades file, opens the menu and compares each row with what the level earned. The second needs
 * no menu: it computes the contrast between the star colours and their backing through Contrast,
 * Luminance and Linear.
 */
using Curbside.Game.Coach;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Coach;

public class LevelListGradeTests
{
    // Graded lists show each level's best grade; the others one star for a level passed (below the unlock value of 2).
    [Theory]
    [InlineData(0, "parking_levels", new[] { 3, 0, 1 })]
    [InlineData(2, "City_levels", new[] { 2, 1, 0 })]
    [InlineData(1, "driving_school_levels", new[] { 1, 1, 0 })]
    [InlineData(3, "DriftingLevelsPanel", new[] { 1, 1, 0 })]
    public void EveryLevelList_ShowsTheStarsEachLevelEarned_OnTheirOwnDarkPill(int mode, string list, int[] expected)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        foreach (var key in new[] { StoreKeys.ParkingUnlockedLevel, StoreKeys.CityUnlockedLevel, StoreKeys.SchoolUnlockedLevel, StoreKeys.DriftUnlockedLevel })
            key.Write(run.Store, 2);
        // Keys hold level indexes from 0. Parking index 1 is left out although it is unlocked, so
        // its row must show 0 stars rather than the single star of an ungraded list.
        var grades = new Dictionary<(GradeMode, int), int> { [(GradeMode.Parking, 0)] = 3, [(GradeMode.Parking, 2)] = 1, [(GradeMode.City, 0)] = 2, [(GradeMode.City, 1)] = 1 };
        // Grades and unlock values have to be in place before the menu opens and builds its lists
        // from them.
        ParkingGradesFile.Save(ParkingGradesFile.PathIn(run.Host.Engine.Paths.DataDirectory), grades);
        run.Open();
        run.Menu.LoadLevels(mode);
        run.Host.RunFrames(1);

        for (var level = 0; level < 3; level++)
        {
            // Object names count levels from 1, the expected array from 0.
            var row = run.Host.FindObject($"{list}Level{level + 1}Star")!.GetComponent<StarRow>()!;
            Assert.Equal(expected[level], row.Shown);
            Assert.Equal(expected[level], row.Stars.Count(s => s.Color == StarRow.Lit));
            Assert.Equal(StarRow.Backing, row.GameObject.Parent!.GetComponent<Image>()!.Color);
        }
        Assert.True(run.Active($"{list}Level1Star"));
    }

    // The stars sit on a coloured button, so their pill carries them: lit, dim and the pill stand the
    // 3:1 apart that a shape needs to read (the non-text contrast of the accessibility guidelines).
    [Theory]
    [InlineData("lit on the pill")]
    [InlineData("dim on the pill")]
    [InlineData("lit against dim")]
    public void LitAndDimStars_ReadApart_AndOnTheirPill(string pair)
    {
        var (a, b) = pair switch
        {
            "lit on the pill" => (StarRow.Lit, StarRow.Backing),
            "dim on the pill" => (StarRow.Unlit, StarRow.Backing),
            _ => (StarRow.Lit, StarRow.Unlit),
        };
        Assert.True(Contrast(a, b) >= 3, $"{pair}: {Contrast(a, b):0.00}:1");
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // Taking the larger luminance on top makes the order of the pair irrelevant. Equal colours
        // give 1, and white on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The three weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve, because luminance must be summed from linear light: a channel of 0.5
    /// comes out at about 0.214.
    /// </summary>
    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
