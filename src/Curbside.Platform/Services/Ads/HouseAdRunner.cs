using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// The house network's presence in the run: a persistent top-most canvas its ads draw on, and a
/// queue that delivers the network's answers on the main thread after their real-time delay.
/// </summary>
public sealed class HouseAdRunner : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int OverlaySortOrder = 1000;

    private readonly List<(double Due, Action Deliver)> _pending = [];

    public Canvas Canvas => GetComponent<Canvas>()!;

    /// <summary>Delivers <paramref name="deliver"/> from a later frame, <paramref name="realSeconds"/> from now.</summary>
    public void Post(double realSeconds, Action deliver) => _pending.Add((Time.RealTime + Math.Max(0, realSeconds), deliver));

    protected internal override void Update()
    {
        var now = Time.RealTime;
        // Answers may post more answers; those wait for a later frame.
        var due = _pending.Where(p => p.Due <= now).ToList();
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var (_, deliver) in due)
            deliver();
    }

    public static HouseAdRunner Create(Engine engine)
    {
        var obj = new SceneObject(engine, "HouseAds");
        obj.MarkPersistent();
        obj.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        return obj.AddComponent<HouseAdRunner>();
    }
}
