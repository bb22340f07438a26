/*
 * Guards the catalogue of store keys, whose exact names decide where saved progress is found
 * again. Some tests compare names with fixed spellings or with the keys the vehicle package forms
 * for itself. The last one reads the C# sources under src as text, from the folder RepositoryRoot
 * finds, and uses the generated patterns to report keys written out by hand.
 */
using System.Text.RegularExpressions;
using Curbside.Game.Gameplay;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Gameplay;

public partial class StoreKeysTests
{
    [Fact]
    public void Catalogue_HasNoKeyTwice_AndNoFixedKeyThatAFamilyCouldForm()
    {
        var names = StoreKeys.All.Select(k => k.Name).ToList();
        var patterns = StoreKeys.Families.Select(f => f.Pattern).ToList();

        // Selecting the group keys makes a failure name the repeated entries.
        Assert.Empty(names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(patterns.GroupBy(p => p, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key));
        foreach (var pattern in patterns)
        {
            var formed = new Regex("^" + Placeholder().Replace(Regex.Escape(pattern), @"\d+") + "$");
            Assert.DoesNotContain(names, formed.IsMatch);
        }
        // An int key has to default to 0.
        Assert.All(StoreKeys.All, k => Assert.Equal(k.ValueType == typeof(int) ? 0 : "", k.DefaultValue));
    }

    [Theory]
    [InlineData("UnlockLevelGamePLay", "ParkingUnlockedLevel")]
    [InlineData("unlock_level_drifiting_mode", "DriftUnlockedLevel")]
    [InlineData("current_level_drifting_mode", "DriftCurrentLevel")]
    [InlineData("Controll", "Control")]
    [InlineData("MY_REWARD_KEY", "DailyRewardTotal")]
    [InlineData("Profile_pic_image_on", "ProfilePictureChosen")]
    [InlineData("gg", "BodyColourApplied")]
    public void OddSpellings_AreKeptToTheLetter(string stored, string field)
    {
        // The field is looked up by name at run time, so renaming it in StoreKeys breaks this test
        // and not the build.
        var key = (StoreKey)typeof(StoreKeys).GetField(field)!.GetValue(null)!;
        Assert.Equal(stored, key.Name);
    }

    [Fact]
    public void FormedKeys_AreThePlainDecimalJoins()
    {
        Assert.Equal("Car2", StoreKeys.CarOwned.For(2).Name);
        Assert.Equal("12RingID", StoreKeys.RingId.For(12).Name);
        // The first number leads and the second follows the word, with no padding: (12, 0) gives
        // "12Ring0".
        Assert.Equal("12Ring0", StoreKeys.RingBought.For(12, 0).Name);
        Assert.Equal("7Ring3", StoreKeys.RingBought.For(7, 3).Name);
        Assert.Equal("3MyColor10", StoreKeys.ColourBought.For(3, 10).Name);
        Assert.Equal("RimColor4", StoreKeys.RimColour.For(4).Name);
        Assert.Equal("Comet", StoreKeys.VehicleOwned.For("Comet").Name);
    }

    /// <summary>
    /// The vehicle package forms these names on its own, so a change on one side alone would make
    /// the two read and write different entries.
    /// </summary>
    [Fact]
    public void TheVehiclePackagesOwnKeys_AreTheCataloguesPaintRimAndTextureKeys()
    {
        var custom = new VehicleCustomisation();

        Assert.Equal(StoreKeys.PaintColour.For(7).Name, custom.PaintKey(7));
        Assert.Equal(StoreKeys.RingId.For(12).Name, custom.RimKey(12));
        Assert.Equal(StoreKeys.TextureId.For(12).Name, custom.TextureKey(12));
    }

    [Fact]
    public void NoSourceOutsideTheCatalogue_SpellsOutAStoreKey()
    {
        var catalogued = StoreKeys.All.Select(k => k.Name).ToHashSet(StringComparer.Ordinal);
        var strays = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            // The catalogue must spell its keys out, and obj holds build output.
            if (Path.GetFileName(file) == "StoreKeys.cs" || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            // Store calls and constants with Key in their name are reported whatever their text.
            // Other constants count only if their text equals a catalogued name, so a title
            // "Control" is reported and a title "Hello" is not.
            var keys = StoreCallLiteral().Matches(text).Concat(KeyConstant().Matches(text)).Select(m => m.Groups["key"].Value)
                .Concat(TextConstant().Matches(text).Select(m => m.Groups["text"].Value).Where(catalogued.Contains));
            // A constant can match two patterns, so repeats within a file are dropped.
            foreach (var key in keys.Distinct())
                strays.Add($"{Path.GetFileName(file)}: \"{key}\" {(catalogued.Contains(key) ? "is in StoreKeys: use it" : "is missing from StoreKeys")}");
        }

        Assert.Empty(strays);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first one holding the solution file. Past the
    /// drive root dir becomes null and the assertion fails, so the tests must run inside the
    /// checkout.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Curbside.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The literal must be the whole first argument: GetInt("Car" + n) does not match, as a comma
    /// or bracket has to follow the quote.
    /// </summary>
    [GeneratedRegex("""\.(?:GetInt|SetInt|GetString|SetString|DeleteKey|HasKey)\(\s*"(?<key>[^"]*)"\s*[,)]""")]
    private static partial Regex StoreCallLiteral();

    [GeneratedRegex("""const\s+string\s+\w*Key\w*\s*=\s*"(?<key>[^"]*)"\s*;""")]
    private static partial Regex KeyConstant();

    /// <summary>
    /// Accepts any constant name, so the caller filters the matches by their text.
    /// </summary>
    [GeneratedRegex("""const\s+string\s+\w+\s*=\s*"(?<text>[^"]*)"\s*;""")]
    private static partial Regex TextConstant();
}
