using Curbside.Game.Content;
using Curbside.Game.Menu;

namespace Curbside.Game.Scenes;

/// <summary>
/// The second start-up card: "presents", then a car rolls in with an engine blip, and 5 s in the
/// title (scene number 1) opens. A key or click goes to the title at once.
/// </summary>
public static class StudioScene
{
    public const string Name = SceneNames.Studio;

    /// <summary>When the car card replaces the first one.</summary>
    public const double CarAt = 2;

    public static void Build(Engine engine)
    {
        engine.Render.SkyTop = UiColors.DeepNavy;
        engine.Render.SkyHorizon = UiColors.DeepNavy;
        new SceneObject(engine, "LoadGame").AddComponent<LoadGame>();

        var studio = UiKit.Canvas(engine, "StudioCanvas");
        var card = UiKit.Screen(studio, "StudioCard", UiColors.DeepNavy).GameObject;
        UiKit.Label(card, "Made by", "A game by the Curbside team", 40, Placement.Center(900, 60), bold: false);

        var vehicles = UiKit.Canvas(engine, "VehicleCanvas");
        var carCard = UiKit.Screen(vehicles, "VehicleCard", UiColors.DeepNavy).GameObject;
        var car = UiKit.Icon(carCard, "Car", UiIcon.Car, Placement.Center(220, 220).Offset(0, -50), UiColors.Amber);
        car.GameObject.AddComponent<SlideIn>().From = new Vector2(-900, 0);
        UiKit.Label(carCard, "Warming up", "Warming up the engines", 36, Placement.Center(900, 50).Offset(0, 110));
        vehicles.SetActive(false);

        // Kept off both canvases: hiding the first must not cut the sound it starts.
        var cues = new SceneObject(engine, "Cues");
        var sound = new SceneObject(engine, "GameSound", cues).AddComponent<AudioSource>();
        sound.Clip = SoundBank.Rev;
        var switcher = cues.AddComponent<loadvehiclecanvas>();
        switcher.canv1 = studio;
        switcher.canv2 = vehicles;
        switcher.GameSound = sound;
        SceneCue.On(cues, CarAt, switcher.ongame);

        StartupSkip.Build(engine, TitleScene.Name);
    }
}
