using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Session;

namespace Curbside.Game.Menu;

/// <summary>
/// The parking list's "My levels" page: every file of the data folder's levels/ as it is each time
/// the page opens, a page of rows at a time. Play plays a level that reads (never one that does not),
/// Edit and New open the editor, Delete asks first. Whatever leaves for a level or the editor
/// comes back to this page.
/// </summary>
public sealed class MyLevelsPage : Component
{
    /// <summary>The page's object; its pieces are named after it ("MyLevelsPanelRow1Play", …).</summary>
    public const string PanelName = "MyLevelsPanel";

    public const int RowsPerPage = 5;


    public MyLevelRow[] Rows = [];
    public TextLabel? PageLabel;
    public TextLabel? Message;
    public TextLabel? Empty;
    public Button? PrevButton;
    public Button? NextButton;
    public Button? NewButton;

    /// <summary>The delete confirmation, and its line naming the level.</summary>
    public SceneObject? Confirm;
    public TextLabel? ConfirmText;
    public Button? ConfirmKeep;

    /// <summary>Opens the parking list the page belongs to.</summary>
    public Action? BackToList;

    private IReadOnlyList<PlayerLevelFile> _files = [];
    private string? _folderProblem;
    private PlayerLevelFile? _deleting;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    public IReadOnlyList<PlayerLevelFile> Files => _files;

    public int Pages => Math.Max(1, (_files.Count + Rows.Length - 1) / Math.Max(1, Rows.Length));


    protected override void OnEnable()
    {
        Confirm?.SetActive(false);
        Message?.Text = "";
        Reread();
    }

    /// <summary>Reads the folder again and shows the page that still exists nearest the one shown.</summary>
    public void Reread()
    {
        (_files, _folderProblem) = PlayerLevelFolder.List(PlayerLevelFolder.Of(Engine));
        if (_folderProblem is { } problem)
            Log.Error($"My levels: {problem}.");
        foreach (var bad in _files.Where(f => f.Error is not null))
            Log.Error($"My levels: {bad.Error}");
        Page = Math.Clamp(Page, 0, Pages - 1);
        Show();
    }

    public void NextPage() => Turn(+1);

    public void PrevPage() => Turn(-1);

    public void Play(int row)
    {
        if (FileAt(row) is not { Level: { } level } file)
            return;
        MenuController.MyLevelsOnReturn = true;
        PlayerLevelPlay.Start(Engine, level, file.Path, SceneNames.MainMenu);
    }

    public void Edit(int row)
    {
        if (FileAt(row) is { Playable: true } file)
            OpenEditor(file.Path);
    }

    public void New() => OpenEditor(null);

    public void AskDelete(int row)
    {
        if (FileAt(row) is not { Deletable: true } file)
            return;
        _deleting = file;
        var name = PlayerLevelFile.Printable(file.FileName);
        ConfirmText?.Text = file.Title == name ? $"{name} goes for good." : $"“{file.Title}” ({name}) goes for good.";
        Confirm?.SetActive(true);
    }

    public void ConfirmDelete()
    {
        Confirm?.SetActive(false);
        if (_deleting is not { } file)
            return;
        _deleting = null;
        var deleted = PlayerLevelFolder.Delete(file, Log);
        if (deleted)
            PlayerLevelRecords.Of(Engine).Forget(file.FileName);
        Reread();
        Message?.Text = deleted ? $"Deleted “{file.Title}”." : $"“{file.Title}” could not be deleted.";
    }

    public void KeepIt()
    {
        _deleting = null;
        Confirm?.SetActive(false);
    }

    public void Back() => BackToList?.Invoke();

    private void OpenEditor(string? file)
    {
        var editor = EditorSession.Of(Engine);
        if (file is null)
            editor.OpenNew();
        else
            editor.OpenFile(Engine, file);
        MenuController.MyLevelsOnReturn = true;
        Engine.Scenes.LoadScene(SceneNames.Editor);
    }

    private void Turn(int by)
    {
        Page = Math.Clamp(Page + by, 0, Pages - 1);
        Show();
    }

    private PlayerLevelFile? FileAt(int row) => row >= 0 && row < Rows.Length ? Rows[row].File : null;

    private void Show()
    {
        var records = PlayerLevelRecords.Of(Engine);
        var first = Page * Rows.Length;
        for (var i = 0; i < Rows.Length; i++)
        {
            var file = first + i < _files.Count ? _files[first + i] : null;
            Rows[i].Show(file, file is null ? null : records.For(file));
        }
        PrevButton?.Interactable = Page > 0;
        NextButton?.Interactable = Page < Pages - 1;
        PageLabel?.Text = _files.Count == 0 ? "" : $"Page {Page + 1} of {Pages}";
        Empty?.GameObject.SetActive(_files.Count == 0);
        Empty?.Text = _folderProblem ?? $"No levels of your own yet. Press New to build one, or drop a level file into {PlayerLevelFolder.Of(Engine)}";
        if (_folderProblem is not null && _files.Count > 0)
            Message?.Text = _folderProblem;
        GetComponent<FocusScope>()?.FirstFocus = Rows.FirstOrDefault(r => r.File is { Playable: true })?.Play ?? NewButton;
    }
}
