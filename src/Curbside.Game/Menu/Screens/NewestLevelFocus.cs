namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Each time a level list opens, the keys start on the newest level open, the one a player most
/// likely plays next, and its page is the one shown.
/// </summary>
internal sealed class NewestLevelFocus : Component
{
    public LevelLock? List;
    public levels_grouping? Paging;
    public int PageSize;

    protected override void OnEnable()
    {
        if (List is not { levelButtons.Length: > 0 } list)
            return;
        var newest = Math.Clamp(list.Unlocked, 0, list.levelButtons.Length - 1);
        GetComponent<FocusScope>()?.FirstFocus = list.levelButtons[newest].GetComponent<Button>();
        if (newest >= PageSize)
            Paging?.Next();
    }
}
