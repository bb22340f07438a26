using Curbside.Game.Coach;
using Curbside.Game.Modes.Parking.PlayerLevels;

namespace Curbside.Game.Menu;

/// <summary>One row of the "My levels" page: the level's name, its proof line (or its error), its best stars and what can be done with it.</summary>
public sealed class MyLevelRow : Component
{
    public const int MaxTitle = 48;

    /// <summary>Two lines of the detail; the whole error line is in the log.</summary>
    public const int MaxDetail = 124;

    public static readonly Color Proven = Color.FromHex("#7ee2a8");
    public static readonly Color Unproven = Color.FromHex("#c9ced6");
    public static readonly Color Broken = Color.FromHex("#ff8a7a");

    public TextLabel? Title;
    public TextLabel? Detail;
    public StarRow? Stars;
    public Button? Play;
    public Button? Edit;
    public Button? Delete;

    /// <summary>The file shown; null for an empty row, which is hidden.</summary>
    public PlayerLevelFile? File { get; private set; }

    public void Show(PlayerLevelFile? file, PlayerLevelRecord? record)
    {
        File = file;
        GameObject.SetActive(file is not null);
        if (file is null)
            return;
        Title?.Text = Cut(file.Title, MaxTitle);
        var (detail, colour) = file.Error is { } error ? (error, Broken)
            : record?.Proof is { } proof ? ($"{PlayerLevelFile.Printable(file.FileName)} · {proof}", record.Proven ? Proven : Unproven)
            : ($"{PlayerLevelFile.Printable(file.FileName)} · not proven yet", Unproven);
        Detail?.Text = Cut(detail, MaxDetail);
        Detail?.Color = colour;
        Stars?.Show(record?.Stars ?? 0);
        Stars?.GameObject.SetActive(file.Playable);
        Play?.Interactable = file.Playable;
        Edit?.Interactable = file.Playable;
        Delete?.Interactable = file.Deletable;
    }

    private static string Cut(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";
}
