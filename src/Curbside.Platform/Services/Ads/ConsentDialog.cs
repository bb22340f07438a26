/*
 * Lays a dimmed panel over the given canvas, with a card that holds the title, the text and two
 * buttons. Show builds this tree through the Button and Label helpers and returns its root. Both
 * buttons end in one local function, which removes the dialog and then hands the choice to the
 * caller's callback; nothing is saved here, so storing the answer is the callback's job.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>The consent question on the house network's canvas: what the ads are, and Accept or Decline.</summary>
public static class ConsentDialog
{
    public const string ObjectName = "ConsentDialog";
    public const string AcceptName = "ConsentAccept";
    public const string DeclineName = "ConsentDecline";

    public const string Text =
        "Curbside shows its own ads for its modes and cars. They carry no tracking: nothing about you is collected or shared.\n\n"
        + "Accept to see them as usual. If you decline, you will still see these house ads, because they track nothing.";

    public static SceneObject Show(SceneObject canvas, Action<AdConsent> answered)
    {
        var screen = canvas.Add<Panel>(ObjectName, Placement.Fill());
        screen.Color = UiColors.DeepNavy.WithAlpha(0.7f);
        screen.CornerRadius = 0;
        var root = screen.GameObject.KeepClearOfBands();

        var card = root.Add<Panel>("ConsentCard", Placement.Center(760, 440));
        card.Color = UiColors.Navy;
        card.Shadow = true;
        Label(card.GameObject, "ConsentTitle", "Your privacy", 40, Placement.At(Anchor.Top, 700, 56).Inset(0, 26));
        // The title ends 26 + 56 = 82 below the card's top and the buttons reach 30 + 72 = 102
        // above its bottom, so insets of 100 and 120 keep the text clear of both.
        var body = Label(card.GameObject, "ConsentText", Text, 24, Placement.Fill(new Insets(40, 100, 40, 120)));
        body.WordWrap = true;
        body.Bold = false;
        body.Alignment = TextAlignment.Left;

        void Answer(AdConsent consent)
        {
            // A press that arrives after the dialog is gone is dropped, so it cannot report a
            // second answer.
            if (!root.IsAlive)
                return;
            // Removed before the callback runs, so the caller carries on without the question
            // still up.
            Component.Destroy(root);
            answered(consent);
        }
        var row = card.GameObject.Row("ConsentButtons", Placement.Band(Anchor.Bottom, 72).Inset(0, 30), 24);
        var accept = Button(row, AcceptName, "Accept", UiColors.Success, () => Answer(AdConsent.Accepted));
        Button(row, DeclineName, "Decline", Color.FromHex("#5d6d7e"), () => Answer(AdConsent.Declined));
        // A question that needs an answer: Escape does not make it go away.
        root.TakeKeys().FirstFocus = accept;
        return root;
    }

    private static Button Button(SceneObject row, string name, string text, Color color, Action click)
    {
        var button = row.Add<Button>(name, Placement.Sized(240, 72));
        button.UseColor(color);
        button.AddListener(click);
        Label(button.GameObject, name + " label", text, 30, Placement.Fill());
        return button;
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Placement at)
    {
        var label = parent.Add<TextLabel>(name, at);
        label.Text = text;
        label.FontSize = size;
        // A button's label covers its whole face, so it must leave pointer hits to the button
        // beneath.
        label.RaycastTarget = false;
        return label;
    }
}
