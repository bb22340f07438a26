using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>The pieces every menu screen shares: a see-through screen over the showcase, its title, a back button, the coin pill.</summary>
internal static class MenuUi
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Dim = new(0.03f, 0.05f, 0.08f, 0.6f);
    public static readonly Color Sky = Color.FromHex("#3d8bfd");

    /// <summary>
    /// A hidden full-window screen with a title along the top; Escape runs <paramref name="back"/>,
    /// and so does a Back button in the corner unless the screen has its own way back.
    /// </summary>
    public static SceneObject Screen(SceneObject canvas, string name, string title, Action? back, Color? background = null, bool backButton = true)
    {
        // The title, the corners and the content between them share the whole window: they grow together.
        var screen = UiKit.Screen(canvas, name, background ?? Clear, back).GameObject.DesignedFor(1280, 720);
        if (title.Length > 0)
        {
            var banner = UiKit.Panel(screen, name + "TitleBar", Placement.At(Anchor.Top, 620, 76).Inset(0, 22));
            banner.CornerRadius = 38;
            UiKit.Label(banner.GameObject, name + "Title", title, 40, Placement.Fill());
        }
        if (back is not null && backButton)
            BackButton(screen, name + "Back", back);
        screen.SetActive(false);
        return screen;
    }

    public static Button BackButton(SceneObject parent, string name, Action back)
    {
        var button = UiKit.Button(parent, name, "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 68).Inset(28, 28), back);
        button.UseColor(Color.FromHex("#5d6d7e"));
        return button;
    }

    /// <summary>The balance in a rounded pill with a coin.</summary>
    public static TextLabel CoinPill(SceneObject parent, string name, Placement at)
    {
        var pill = UiKit.Panel(parent, name, at);
        pill.CornerRadius = 32;
        UiKit.Icon(pill.GameObject, name + "Icon", UiIcon.Coin, Placement.At(Anchor.Left, 44, 44).Inset(12, 0));
        return UiKit.Label(pill.GameObject, name + "Amount", "0", 30, Placement.Fill(new Insets(64, 0, 22, 0)), TextAlignment.Right);
    }

    /// <summary>A picture that ignores the pointer, so the button under it takes the click.</summary>
    public static Image Picture(SceneObject parent, string name, Texture picture, Placement at)
    {
        var image = parent.Add<Image>(name, at);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A card button: a picture over a caption.</summary>
    public static Button PictureButton(SceneObject parent, string name, Texture picture, string caption, Vector2 size, Action onClick)
    {
        var button = parent.Add<Button>(name, Placement.Sized(size.X, size.Y));
        button.CornerRadius = 16;
        button.AddListener(onClick);
        var captionHeight = caption.Length > 0 ? 34f : 0f;
        Picture(button.GameObject, name + "Picture", picture, Placement.Fill(new Insets(10, 10, 10, 10 + captionHeight)));
        if (caption.Length > 0)
            UiKit.Label(button.GameObject, name + " label", caption, 22, Placement.Band(Anchor.Bottom, 40));
        return button;
    }

    /// <summary>A ticked badge in the top-right corner of a card, hidden until the card is the choice.</summary>
    public static SceneObject Mark(SceneObject card, string name, float size = 40)
    {
        var badge = card.Add<Image>(name, Placement.At(Anchor.TopRight, size, size).Inset(-size / 4, -size / 4));
        badge.Color = UiColors.Success;
        badge.CornerRadius = size / 2;
        badge.RaycastTarget = false;
        UiKit.Icon(badge.GameObject, name + "Tick", UiIcon.Check, Placement.Fill(size / 5));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
