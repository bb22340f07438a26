using Curbside.Game.Content;

namespace Curbside.Game.Menu;

/// <summary>
/// A line low on the menu saying that a web page could not be opened, with its address, so the player
/// can open it elsewhere: shown when a link could not be handed to the system, or when the system's
/// opener gave up on it afterwards. It takes no clicks and goes after a few seconds.
/// </summary>
public sealed class LinkNotice : Component
{
    public const string ObjectName = "LinkNotice";

    /// <summary>How long the line stays, in real seconds.</summary>
    public const double ShownSeconds = 8;

    private SceneObject _strip = null!;
    private TextLabel _label = null!;
    private double _until;

    /// <summary>What the line says now; empty while it is hidden.</summary>
    public string Text => _strip.ActiveSelf ? _label.Text : "";

    /// <summary>Built last on the menu's canvas, so it draws over the screens, between the corner buttons along the bottom.</summary>
    public static LinkNotice Build(SceneObject canvas)
    {
        var holder = canvas.SafeArea(ObjectName);
        var notice = holder.AddComponent<LinkNotice>();
        var strip = UiKit.Panel(holder, ObjectName + "Strip", Placement.At(Anchor.Bottom, 620, 84).Inset(0, 96));
        strip.Color = Color.FromHex("#7a1f1f").WithAlpha(0.94f);
        strip.RaycastTarget = false;
        var label = UiKit.Label(strip.GameObject, ObjectName + "Text", "", 20, Placement.Fill(new Insets(18, 6, 18, 6)));
        label.WordWrap = true;
        notice._strip = strip.GameObject;
        notice._label = label;
        strip.GameObject.SetActive(false);
        return notice;
    }

    public void Show(string address)
    {
        _label.Text = $"No web browser could be opened. The page is at {address}";
        _until = Engine.Time.RealTime + ShownSeconds;
        _strip.SetActive(true);
    }

    protected override void Update()
    {
        while (Engine.Device.TryTakeFailedLink(out var address))
            Show(address);
        if (_strip.ActiveSelf && Engine.Time.RealTime >= _until)
            _strip.SetActive(false);
    }
}
