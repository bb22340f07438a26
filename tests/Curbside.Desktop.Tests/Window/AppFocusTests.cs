/*
 * Checks that changes of window focus reach components as pause and resume calls, using a
 * component that records each call.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Desktop.Tests.Window;

public class AppFocusTests
{
    private sealed class PauseLog : Component
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void LosingFocusPauses_GettingItBackResumes_AndAFrameWithoutAChangeSaysNothing()
    {
        using var folder = new TempFolder();
        using var engine = new Engine(new HostOptions { DataDirectory = folder.Path });
        engine.MakeCurrent();
        var log = new SceneObject(engine, "Listener").AddComponent<PauseLog>();
        var focus = new AppFocus(focused: true);

        // Starting focused, only three steps are changes: the first false pauses, the next true
        // resumes, and the last false pauses again.
        foreach (var focused in new[] { true, false, false, true, true, false })
            focus.Update(engine, focused);

        Assert.Equal([true, false, true], log.Calls);
        Assert.False(focus.Focused);
    }
}
