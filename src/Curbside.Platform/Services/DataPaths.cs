namespace Curbside.Platform.Services;

/// <summary>
/// Where the game keeps its files, after each system's convention. On Linux the XDG base directory
/// rules: saves in <c>$XDG_DATA_HOME/curbside</c> (default <c>~/.local/share/curbside</c>), settings
/// in <c>$XDG_CONFIG_HOME/curbside</c> (default <c>~/.config/curbside</c>) and logs in
/// <c>$XDG_STATE_HOME/curbside</c> (default <c>~/.local/state/curbside</c>). On Windows saves and
/// settings in <c>%APPDATA%\Curbside</c>, which roams with the player, and logs in
/// <c>%LOCALAPPDATA%\Curbside\Logs</c>, which stays on the machine. On macOS saves and settings in
/// <c>~/Library/Application Support/Curbside</c> and logs in <c>~/Library/Logs/Curbside</c>.
/// </summary>
/// <remarks>
/// A variable that is empty or not an absolute path is ignored, as the XDG rules require.
/// The home folder is <c>$HOME</c> (on Windows the user profile); when that is unset, empty or
/// relative, the user-profile folder; when there is none either, the three folders become
/// <c>data</c>, <c>config</c> and <c>state</c> under <c>curbside</c> in the temp directory, so the
/// game still runs (progress there may not last). A data-directory override (for tests, portable
/// installs) puts saves and settings directly in that folder and logs in its <c>logs</c> subfolder;
/// the environment is then not consulted. A relative override is taken from the current directory.
/// </remarks>
/// <param name="DataDirectory">Saves: <c>progress.db</c>.</param>
/// <param name="ConfigDirectory">Settings.</param>
/// <param name="StateDirectory">Logs.</param>
public sealed record DataPaths(string DataDirectory, string ConfigDirectory, string StateDirectory)
{
    private const string AppFolder = "curbside";
    private const string AppName = "Curbside";

    /// <summary>The folders for this process's environment, or all under <paramref name="dataDirOverride"/>.</summary>
    public static DataPaths FromEnvironment(string? dataDirOverride = null) =>
        FromEnvironment(Environment.GetEnvironmentVariable, dataDirOverride);

    /// <summary>The folders for the environment that <paramref name="getVariable"/> reads.</summary>
    public static DataPaths FromEnvironment(Func<string, string?> getVariable, string? dataDirOverride) =>
        Resolve(
            HostSystems.Current,
            getVariable,
            dataDirOverride,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Path.GetTempPath());

    internal static DataPaths Resolve(
        HostSystem system,
        Func<string, string?> getVariable,
        string? dataDirOverride,
        string? userProfile,
        string tempDirectory)
    {
        ArgumentNullException.ThrowIfNull(getVariable);
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            var root = Path.GetFullPath(dataDirOverride);
            return new DataPaths(root, root, Path.Combine(root, "logs"));
        }

        var folders = new SystemFolders(system);
        var home = system == HostSystem.Windows
            ? folders.Absolute(userProfile)
            : folders.Absolute(getVariable("HOME")) ?? folders.Absolute(userProfile);
        var fallback = folders.Join(tempDirectory, AppFolder);

        // The variable's folder, else the one under home, else one in the temp directory.
        string Folder(string? variable, string underHome, string underFallback, string app) =>
            folders.Absolute(variable is null ? null : getVariable(variable)) is { } set ? folders.Join(set, app)
            : home is not null ? folders.Join(home, underHome, app)
            : folders.Join(fallback, underFallback);

        return system switch
        {
            HostSystem.Windows => new DataPaths(
                Folder("APPDATA", @"AppData\Roaming", "data", AppName),
                Folder("APPDATA", @"AppData\Roaming", "config", AppName),
                Folder("LOCALAPPDATA", @"AppData\Local", "state", AppName + @"\Logs")),
            HostSystem.MacOS => new DataPaths(
                Folder(null, "Library/Application Support", "data", AppName),
                Folder(null, "Library/Application Support", "config", AppName),
                Folder(null, "Library/Logs", "state", AppName)),
            _ => new DataPaths(
                Folder("XDG_DATA_HOME", ".local/share", "data", AppFolder),
                Folder("XDG_CONFIG_HOME", ".config", "config", AppFolder),
                Folder("XDG_STATE_HOME", ".local/state", "state", AppFolder)),
        };
    }
}
