namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Keeps a see-through screen's contents out of sight while another screen of the same canvas is
/// open over it (the way back from a level leaves the main panel on under mode selection), so two
/// screens never show through each other. The screen itself stays as the menu set it.
/// </summary>
internal sealed class CoveredPanel : Component
{
    public SceneObject? Content;

    protected override void LateUpdate()
    {
        if (Content is not null && Content.ActiveSelf == IsCovered())
            Content.SetActive(!Content.ActiveSelf);
    }

    private bool IsCovered()
    {
        if (GameObject.Parent is not { } canvas)
            return false;
        var above = false;
        foreach (var screen in canvas.Children)
        {
            if (above && screen.ActiveSelf && screen.GetComponent<FocusScope>() is not null)
                return true;
            above |= screen == GameObject;
        }
        return false;
    }
}
