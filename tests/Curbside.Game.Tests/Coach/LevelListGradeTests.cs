/*
 * Checks that the menu's level lists show the stored best grade of each level, for parking and for
 * the city.
 */
using Curbside.Game.Coach;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Coach;

public class LevelListGradeTests
{
    [Theory]
    [InlineData(0, "parking_levels")]
    [InlineData(2, "City_levels")]
    public void TheLevelList_ShowsEachLevelsBestGrade(int mode, string list)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        StoreKeys.ParkingUnlockedLevel.Write(run.Store, 2);
        StoreKeys.CityUnlockedLevel.Write(run.Store, 2);
        var grades = new Dictionary<(GradeMode, int), int> { [(GradeMode.Parking, 0)] = 3, [(GradeMode.Parking, 2)] = 1, [(GradeMode.City, 0)] = 2, [(GradeMode.City, 1)] = 1 };
        // The file must be written before the menu is opened, so that the grades are there when
        // the lists are filled.
        ParkingGradesFile.Save(ParkingGradesFile.PathIn(run.Host.Engine.Paths.DataDirectory), grades);
        run.Open();
        run.Menu.LoadLevels(mode);
        run.Host.RunFrames(1);

        // A level with no grade in the file shows 0 stars: parking level 2 and city level 3 here.
        // Grades are keyed from zero, while the star objects are named from one.
        int[] expected = mode == 0 ? [3, 0, 1] : [2, 1, 0];
        for (var level = 0; level < 3; level++)
            Assert.Equal(expected[level], run.Host.FindObject($"{list}Level{level + 1}Star")!.GetComponent<StarRow>()!.Shown);
        Assert.True(run.Active($"{list}Level1Star"));
    }
}
