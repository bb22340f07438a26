using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>The eight weathers as picture cards; the chosen one wears a green tick.</summary>
internal static class WeatherScreen
{
    public static SceneObject Build(SceneObject canvas, MenuController menu)
    {
        var screen = MenuUi.Screen(canvas, "WeatherPanel", "Pick the weather", menu.LoadMenu, MenuUi.Dim);
        // Hung from the top, so it stays clear of the Back button when a bottom banner lifts that.
        var grid = screen.Grid("Weathers", Placement.At(Anchor.Top, 1000, 424).Inset(0, 110), 4, new Vector2(220, 200), new Vector2(24, 24));
        (string Name, Action Pick)[] weathers =
        [
            ("Sunny", menu.sunny_weather), ("Night", menu.night_weather), ("Snow", menu.snow_weather), ("Dust", menu.dust_weather),
            ("Rain", menu.rainy_weather), ("Sunset", menu.sunset_weather), ("Autumn", menu.autumn_weather), ("Underwater", menu.underwater_weather),
        ];
        var marks = new SceneObject[weathers.Length];
        for (var i = 0; i < weathers.Length; i++)
        {
            var (name, pick) = weathers[i];
            var card = MenuUi.PictureButton(grid, "Weather" + name, MenuPictures.Weathers[i], name, new Vector2(220, 200), pick);
            marks[i] = MenuUi.Mark(card.GameObject, "WeatherMark" + name);
        }
        menu.selected_images = marks;
        // The run's choice outlives the menu scene, so a new visit shows it again.
        SceneArrays.At(marks, RunChoices.Of(screen.Engine).Weather - 1)?.SetActive(true);
        return screen;
    }
}
