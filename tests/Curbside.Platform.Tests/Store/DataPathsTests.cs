/*
 * Tests how the data, config and state folders are chosen for each system. Resolve takes the
 * system, a lookup for environment variables, an optional override folder, the user profile and a
 * temp folder, so the rules for Windows and macOS can be checked on another machine. An override
 * wins over the environment; after it come the system's own variables, then the home or profile
 * folder, and last the temp folder. The FromEnvironment tests cover the shorter entry points.
 */
using Curbside.Platform.Services;

namespace Curbside.Platform.Tests.Store;

public sealed class DataPathsTests
{
    private const string _temp = "/tmp/t";

    /// <summary>
    /// A variable counts only when it holds an absolute path: "xdg/data", "./state" and an empty
    /// value fall back to the folder under HOME, and a relative or empty HOME falls back to the
    /// profile. Without either, the three go to separate folders under temp. The last row shows
    /// that an absolute XDG_DATA_HOME works with no home at all, while the other two still use
    /// temp.
    /// </summary>
    [Theory]
    // HOME, XDG_DATA_HOME, XDG_CONFIG_HOME, XDG_STATE_HOME, user profile → data | config | state
    [InlineData("/home/ana", null, null, null, "/home/p",
        "/home/ana/.local/share/curbside", "/home/ana/.config/curbside", "/home/ana/.local/state/curbside")]
    [InlineData("/home/ana", "/xdg/data", "/xdg/config/", "/xdg/state", "/home/p",
        "/xdg/data/curbside", "/xdg/config/curbside", "/xdg/state/curbside")]
    [InlineData("/home/ana", "xdg/data", "", "./state", "/home/p",
        "/home/ana/.local/share/curbside", "/home/ana/.config/curbside", "/home/ana/.local/state/curbside")]
    [InlineData(null, null, null, null, "/home/p",
        "/home/p/.local/share/curbside", "/home/p/.config/curbside", "/home/p/.local/state/curbside")]
    [InlineData("", null, null, null, "/home/p",
        "/home/p/.local/share/curbside", "/home/p/.config/curbside", "/home/p/.local/state/curbside")]
    [InlineData("relative/home", null, null, null, "/home/p",
        "/home/p/.local/share/curbside", "/home/p/.config/curbside", "/home/p/.local/state/curbside")]
    [InlineData(null, null, null, null, "",
        "/tmp/t/curbside/data", "/tmp/t/curbside/config", "/tmp/t/curbside/state")]
    [InlineData(null, "/xdg/data", null, null, null,
        "/xdg/data/curbside", "/tmp/t/curbside/config", "/tmp/t/curbside/state")]
    public void Folders_follow_the_environment(
        string? home, string? xdgData, string? xdgConfig, string? xdgState, string? profile,
        string data, string config, string state)
    {
        // A null value stands for an unset variable, since the lookup returns null for it just as
        // for a missing name.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = xdgData,
            ["XDG_CONFIG_HOME"] = xdgConfig,
            ["XDG_STATE_HOME"] = xdgState,
        };

        var paths = DataPaths.Resolve(HostSystem.Linux, name => environment.GetValueOrDefault(name), null, profile, _temp);

        Assert.Equal(new DataPaths(data, config, state), paths);
    }

    /// <summary>
    /// On Windows data and config share the roaming folder and logs go under the local one; a
    /// relative "Roaming" is ignored in favour of the profile. Parts are joined with the target
    /// system's separator and the given text is kept, so "D:/Local" becomes
    /// "D:/Local\Curbside\Logs". A trailing separator is not doubled.
    /// </summary>
    [Theory]
    // APPDATA, LOCALAPPDATA, HOME, user profile → data | config | state
    [InlineData(HostSystem.Windows, @"C:\Users\ana\AppData\Roaming", @"C:\Users\ana\AppData\Local", null, @"C:\Users\ana",
        @"C:\Users\ana\AppData\Roaming\Curbside", @"C:\Users\ana\AppData\Roaming\Curbside", @"C:\Users\ana\AppData\Local\Curbside\Logs")]
    [InlineData(HostSystem.Windows, @"\\server\ana\Roaming\", @"D:/Local", null, @"C:\Users\ana",
        @"\\server\ana\Roaming\Curbside", @"\\server\ana\Roaming\Curbside", @"D:/Local\Curbside\Logs")]
    [InlineData(HostSystem.Windows, "Roaming", "", "/home/ana", @"C:\Users\ana",
        @"C:\Users\ana\AppData\Roaming\Curbside", @"C:\Users\ana\AppData\Roaming\Curbside", @"C:\Users\ana\AppData\Local\Curbside\Logs")]
    [InlineData(HostSystem.Windows, null, null, null, null,
        @"C:\Temp\curbside\data", @"C:\Temp\curbside\config", @"C:\Temp\curbside\state")]
    [InlineData(HostSystem.MacOS, @"C:\Roaming", null, "/Users/ana", "/Users/p",
        "/Users/ana/Library/Application Support/Curbside", "/Users/ana/Library/Application Support/Curbside", "/Users/ana/Library/Logs/Curbside")]
    [InlineData(HostSystem.MacOS, null, null, null, "/Users/p",
        "/Users/p/Library/Application Support/Curbside", "/Users/p/Library/Application Support/Curbside", "/Users/p/Library/Logs/Curbside")]
    [InlineData(HostSystem.MacOS, null, null, null, null,
        "/tmp/t/curbside/data", "/tmp/t/curbside/config", "/tmp/t/curbside/state")]
    public void Other_systems_keep_their_own_folders(
        HostSystem system, string? appData, string? localAppData, string? home, string? profile,
        string data, string config, string state)
    {
        // XDG_DATA_HOME is set in all rows, and one macOS row sets APPDATA, so a rule that read
        // another system's variable would give a wrong path.
        var environment = new Dictionary<string, string?>
        {
            ["APPDATA"] = appData,
            ["LOCALAPPDATA"] = localAppData,
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = "/xdg/data",
        };
        // The Windows temp path ends in a separator and the other does not, which covers both ways
        // of joining.
        var temp = system == HostSystem.Windows ? @"C:\Temp\" : _temp;

        var paths = DataPaths.Resolve(system, name => environment.GetValueOrDefault(name), null, profile, temp);

        Assert.Equal(new DataPaths(data, config, state), paths);
    }

    [Fact]
    public void An_override_holds_data_and_config_with_logs_beneath_and_ignores_the_environment()
    {
        // The lookup answers any name with an absolute path, so a variable that was consulted by
        // mistake would show in the result.
        var paths = DataPaths.Resolve(HostSystem.Linux, name => "/xdg/" + name, "/games/curbside", "/home/p", _temp);

        Assert.Equal(new DataPaths("/games/curbside", "/games/curbside", "/games/curbside/logs"), paths);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_override_is_no_override(string? dir)
    {
        // Blank text, spaces included, must not be taken as a folder name, so the path comes from
        // the profile.
        var paths = DataPaths.Resolve(HostSystem.Linux, _ => null, dir, "/home/p", _temp);

        Assert.Equal("/home/p/.local/share/curbside", paths.DataDirectory);
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_current_directory()
    {
        var paths = DataPaths.FromEnvironment("portable");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "portable"), paths.DataDirectory);
    }

    [Fact]
    public void The_public_lookup_overload_uses_the_given_environment()
    {
        // Config has its own variable and data has none, so one comes from XDG_CONFIG_HOME and the
        // other from HOME in the same call.
        var paths = DataPaths.FromEnvironment(name => name switch
        {
            "XDG_CONFIG_HOME" => "/cfg",
            "HOME" => "/h",
            _ => null,
        }, null);

        Assert.Equal("/cfg/curbside", paths.ConfigDirectory);
        Assert.Equal("/h/.local/share/curbside", paths.DataDirectory);
    }
}
