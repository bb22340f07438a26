using Curbside.Game.Content;

namespace Curbside.Game.Menu;

/// <summary>
/// The menu's sound controller with its music, its click and the two toggle buttons, whose
/// on and off looks are the controller's <c>musicOn</c>/<c>musicOff</c> and <c>soundOn</c>/<c>soundOff</c>.
/// The controller sits on a root object of its own, as it outlives the menu.
/// </summary>
public static class MenuSound
{
    public const string MusicButton = "MusicToggle";
    public const string SoundButton = "SoundToggle";

    /// <summary>Builds the controller and puts the two toggles into <paramref name="toggles"/> (a row or column), each <paramref name="buttonSize"/>.</summary>
    public static SoundController Build(Engine engine, SceneObject toggles, Vector2 buttonSize)
    {
        var controller = Controller(engine);
        Toggles(controller, toggles, buttonSize);
        return controller;
    }

    /// <summary>The controller with its music and click, before the screen that holds its toggles is built.</summary>
    public static SoundController Controller(Engine engine)
    {
        var holder = new SceneObject(engine, "SoundController");
        var controller = holder.AddComponent<SoundController>();
        controller.BGMusic = Source(holder, "BGMusic", SoundBank.MenuMusic);
        controller.BGMusic.Loop = true;
        controller.BGMusic.IsMusic = true;
        controller.BGMusic.Volume = 0.35f;
        controller.click = Source(holder, "click", SoundBank.Click);
        return controller;
    }

    /// <summary>The music and sound toggles in <paramref name="parent"/>, each <paramref name="buttonSize"/>.</summary>
    public static void Toggles(SoundController controller, SceneObject parent, Vector2 buttonSize)
    {
        (controller.musicOn, controller.musicOff) = Toggle(parent, MusicButton, "Music", buttonSize, controller.Music);
        (controller.soundOn, controller.soundOff) = Toggle(parent, SoundButton, "Sound", buttonSize, controller.Sound);
    }

    private static AudioSource Source(SceneObject holder, string name, AudioClip clip)
    {
        var source = new SceneObject(holder.Engine, name, holder).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static (SceneObject On, SceneObject Off) Toggle(SceneObject parent, string name, string what, Vector2 size, Action toggle)
    {
        var button = UiKit.Button(parent, name, "", UiIcon.None, Placement.Sized(size.X, size.Y), toggle).GameObject;
        var on = button.Node(name + "On", Placement.Fill());
        UiKit.Icon(on, name + "On icon", UiIcon.Check, Placement.At(Anchor.Left, 30, 30).Inset(18, 0));
        UiKit.Label(on, name + "On label", what + ": on", 26, Placement.Fill(new Insets(40, 0, 0, 0)));
        // Off darkens the button under a white label: grey text on the amber face could not be read.
        var off = button.Node(name + "Off", Placement.Fill());
        var shade = off.AddComponent<Image>();
        shade.Color = UiColors.Shadow;
        shade.CornerRadius = button.GetComponent<Button>()!.CornerRadius;
        shade.RaycastTarget = false;
        UiKit.Label(off, name + "Off label", what + ": off", 26, Placement.Fill(new Insets(40, 0, 0, 0)));
        off.SetActive(false);
        return (on, off);
    }
}
