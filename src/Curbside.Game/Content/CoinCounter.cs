namespace Curbside.Game.Content;

/// <summary>
/// Keeps a coin label on the "UserMoney" balance, so whatever pays (a completion, a pick-up, a
/// fine) shows on the counter in the same frame. The text is rebuilt only when the balance changes.
/// </summary>
public sealed class CoinCounter : Component
{
    private TextLabel? _label;
    private int? _shown;

    /// <summary>Shows the balance on <paramref name="label"/> now and from then on.</summary>
    public static void Keep(TextLabel? label)
    {
        if (label is null)
            return;
        var counter = label.GameObject.GetComponent<CoinCounter>() ?? label.GameObject.AddComponent<CoinCounter>();
        counter._label = label;
        counter.Show();
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        var coins = StoreKeys.UserMoney.Read(Engine.Store);
        if (_shown == coins || _label is null)
            return;
        _shown = coins;
        _label.SetNumber(coins);
    }
}
