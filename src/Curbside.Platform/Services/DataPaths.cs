namespace Curbside.Platform.Services;

/// <summary>
/// Where the game keeps its files, after the XDG base directory rules: saves in
/// <c>$XDG_DATA_HOME/curbside</c> (default <c>~/.local/share/curbside</c>), settings in
/// <c>$XDG_CONFIG_HOME/curbside</c> (default <c>~/.config/curbside</c>) and logs in
/// <c>$XDG_STATE_HOME/curbside</c> (default <c>~/.local/state/curbside</c>).
/// </summary>
/// <remarks>
/// An XDG variable that is empty or not an absolute path is ignored, as the XDG rules require.
/// The home folder is <c>$HOME</c>; when that is unset, empty or relative, the user-profile folder;
/// when there is none either, the three folders become <c>data</c>, <c>config</c> and <c>state</c>
/// under <c>curbside</c> in the temp directory, so the game still runs (progress there may not last).
/// A data-directory override (for tests, portable installs) puts saves and settings directly in that
/// folder and logs in its <c>logs</c> subfolder; the XDG variables are then not consulted. A relative
/// override is taken from the current directory.
/// </remarks>
/// <param name="DataDirectory">Saves: <c>progress.db</c>.</param>
/// <param name="ConfigDirectory">Settings.</param>
/// <param name="StateDirectory">Logs.</param>
public sealed record DataPaths(string DataDirectory, string ConfigDirectory, string StateDirectory)
{
    private const string AppFolder = "curbside";

    /// <summary>The folders for this process's environment, or all under <paramref name="dataDirOverride"/>.</summary>
    public static DataPaths FromEnvironment(string? dataDirOverride = null) =>
        FromEnvironment(Environment.GetEnvironmentVariable, dataDirOverride);

    /// <summary>The folders for the environment that <paramref name="getVariable"/> reads.</summary>
    public static DataPaths FromEnvironment(Func<string, string?> getVariable, string? dataDirOverride) =>
        Resolve(
            getVariable,
            dataDirOverride,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Path.GetTempPath());

    internal static DataPaths Resolve(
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

        var home = Absolute(getVariable("HOME")) ?? Absolute(userProfile);
        var fallback = Path.Combine(tempDirectory, AppFolder);

        string Folder(string variable, string underHome, string underFallback) =>
            Absolute(getVariable(variable)) is { } xdg ? Path.Combine(xdg, AppFolder)
            : home is not null ? Path.Combine(home, underHome, AppFolder)
            : Path.Combine(fallback, underFallback);

        return new DataPaths(
            Folder("XDG_DATA_HOME", Path.Combine(".local", "share"), "data"),
            Folder("XDG_CONFIG_HOME", ".config", "config"),
            Folder("XDG_STATE_HOME", Path.Combine(".local", "state"), "state"));
    }

    private static string? Absolute(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
