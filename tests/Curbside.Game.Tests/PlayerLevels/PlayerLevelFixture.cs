using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.PlayerLevels;

namespace Curbside.Game.Tests.PlayerLevels;

/// <summary>Level files as a player drops them into the data folder's levels/.</summary>
internal static class PlayerLevelFixture
{
    public static string InstalledLevel(int number = 1) => File.ReadAllText(Path.Combine(LevelFile.Folder, LevelFile.FileName(number)));

    /// <summary>Puts <paramref name="text"/> into levels/ of <paramref name="data"/> as <paramref name="name"/>; returns its path.</summary>
    public static string Drop(string data, string name, string text)
    {
        var folder = Directory.CreateDirectory(PlayerLevelFolder.In(data)).FullName;
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
