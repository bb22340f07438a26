namespace Curbside.Game.Menu;

/// <summary>
/// Loads a scene in the background behind the loading screen. The bar shows time, not the real
/// load: it fills at 0.3 a second, and the new scene opens once the bar is full and the engine
/// has the scene ready, whichever comes later.
/// </summary>
public sealed class Loading : Component
{
    public SceneObject? loadingScreen;

    /// <summary>The progress bar; it fills from its scene value up to 1.</summary>
    public Image? loadingSlider;

    public TextLabel? loadingText;

    public void Scene(string leveName)
    {
        StartSequence(LoadScene(leveName));
        loadingScreen?.SetActive(true);
        // Nothing to unload by hand: every texture and mesh belongs to a scene object and goes with it.
    }

    public IEnumerator<Wait?> LoadScene(string name)
    {
        yield return Wait.NextFrame;
        // An unknown scene is the engine's error; it has logged it.
        if (Engine.Scenes.LoadSceneAsync(name) is not { } load)
            yield break;
        load.AllowSceneActivation = false;
        Log.Info("Pro :" + load.Progress.ToString(CultureInfo.InvariantCulture));
        while (!load.IsDone)
        {
            if (loadingSlider is { } bar)
            {
                bar.FillAmount += (float)(Time.DeltaTime * 0.1 * 3);
                loadingText?.Text = string.Format(CultureInfo.InvariantCulture, "<size=100>{0}%</size>", (bar.FillAmount * 100).ToString("F0", CultureInfo.InvariantCulture));
                if (load.Progress >= 0.9f && bar.FillAmount == 1f)
                    load.AllowSceneActivation = true;
            }
            yield return Wait.NextFrame;
        }
    }
}
