namespace Curbside.Game.Menu.Screens;

/// <summary>As mode selection opens, the keys start on the card of the mode a level last came back from, else on the first card.</summary>
internal sealed class ReturningModeFocus : Component
{
    /// <summary>The cards with their menu numbers, in menu order.</summary>
    public (int Number, Button Card)[] Cards = [];

    protected override void OnEnable()
    {
        if (Cards.Length == 0)
            return;
        var returned = Array.FindIndex(Cards, c => c.Number == MenuController.ModeOnReturn);
        GetComponent<FocusScope>()?.FirstFocus = Cards[Math.Max(returned, 0)].Card;
    }
}
