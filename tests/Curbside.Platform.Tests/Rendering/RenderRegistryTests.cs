/*
 * Checks that the engine's registry of mesh renderers holds just those that can be drawn, in
 * creation order, and that Camera.Main picks the right camera. The tests build a scene in
 * TestRun's start callback, then show, hide, move, copy or destroy objects and read Registered.
 * Scanned gives the answer to compare with, by filtering all the engine's components afresh. Where
 * objects are destroyed or scenes switched, a frame runs before the check.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tests.Core;

namespace Curbside.Platform.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    private readonly TestRun _run = new();

    private ActiveSet<MeshRenderer> Registered => _run.Engine.Renderers.Meshes;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Each row is a list of changes applied in order, and whether the renderer should be
    /// registered afterwards. "deactivate, toggle parent" stays out because showing the parent
    /// again does not undo the child's own inactive state.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("deactivate", false)]
    [InlineData("deactivate, activate", true)]
    [InlineData("disable", false)]
    [InlineData("disable, enable", true)]
    [InlineData("deactivate parent", false)]
    [InlineData("deactivate, toggle parent", false)]
    [InlineData("move under hidden", false)]
    [InlineData("move under hidden, show it", true)]
    [InlineData("move under hidden, move back", true)]
    [InlineData("destroy", false)]
    [InlineData("destroy parent", false)]
    [InlineData("destroy renderer", false)]
    [InlineData("destroy, deactivate", false)]
    [InlineData("disable, destroy renderer", false)]
    public void A_renderer_is_registered_exactly_while_it_can_be_drawn(string changes, bool drawn)
    {
        MeshRenderer renderer = null!;
        SceneObject parent = null!, hidden = null!;
        _run.Start(e =>
        {
            parent = new SceneObject(e, "Parent");
            renderer = _run.Add<MeshRenderer>("Child", parent);
            hidden = new SceneObject(e, "Hidden");
            hidden.SetActive(false);
        });
        var child = renderer.GameObject;
        // Confirms the starting point; otherwise the rows that expect false could pass with a
        // renderer that was never registered.
        Assert.Contains(renderer, Registered);

        foreach (var change in changes.Split(", "))
        {
            switch (change)
            {
                case "nothing": break;
                case "deactivate": child.SetActive(false); break;
                case "activate": child.SetActive(true); break;
                case "disable": renderer.Enabled = false; break;
                case "enable": renderer.Enabled = true; break;
                case "deactivate parent": parent.SetActive(false); break;
                case "toggle parent": parent.SetActive(false); parent.SetActive(true); break;
                case "move under hidden": child.SetParent(hidden); break;
                case "show it": hidden.SetActive(true); break;
                case "move back": child.SetParent(parent); break;
                case "destroy": Component.Destroy(child); break;
                case "destroy parent": Component.Destroy(parent); break;
                case "destroy renderer": Component.Destroy(renderer); break;
                // A misspelled change fails its row instead of being skipped unnoticed.
                default: throw new ArgumentException(change);
            }
        }
        _run.Host.RunFrames(1);

        Assert.Equal(drawn, Registered.Contains(renderer));
        // Compares the whole registry in order, so stale, doubled or misplaced entries fail as
        // well.
        Assert.Equal(Scanned(), Registered);
    }

    [Fact]
    public void Templates_and_inactive_levels_stay_out_until_copied_or_shown()
    {
        SceneObject template = null!, level = null!;
        _run.Start(e =>
        {
            template = new SceneObject(e, "Cone");
            _run.Add<MeshRenderer>("Body", template);
            template.MarkAsTemplate();
            level = new SceneObject(e, "Level 3");
            level.SetActive(false);
            _run.Add<MeshRenderer>("Wall", level);
        });
        // The template and the level each hold a renderer already, yet neither may show up here.
        Assert.Empty(Registered);

        var copy = _run.Engine.Instantiate(template);
        var copyOfCopy = _run.Engine.Instantiate(copy);
        level.SetActive(true);
        _run.Host.RunFrames(1);

        // The level comes first although it was shown last, because its wall was created before
        // the copies. A copy of a template is an ordinary object, so copying that copy gives a
        // registered renderer too.
        Assert.Equal([level, copy, copyOfCopy], Registered.Select(r => r.GameObject.Root));
    }

    [Fact]
    public void A_scene_switch_takes_the_old_scene_out_and_keeps_what_persists()
    {
        MeshRenderer kept = null!;
        _run.Start(e =>
        {
            kept = _run.Add<MeshRenderer>("Kept");
            kept.GameObject.MarkPersistent();
            _run.Add<MeshRenderer>("Old prop");
        });
        _run.Register("Next", e => _run.Add<MeshRenderer>("New prop"));

        // The new scene is checked only after the frame that follows this call. "Kept" survives
        // and stays ahead of "New prop", being the older of the two.
        _run.Engine.Scenes.LoadScene("Next");
        _run.Host.RunFrames(1);

        Assert.Equal(["Kept", "New prop"], Registered.Select(r => r.GameObject.Name));
    }

    [Fact]
    public void Renderers_are_walked_in_creation_order_whatever_order_they_were_shown_in()
    {
        var renderers = new List<MeshRenderer>();
        _run.Start(e =>
        {
            foreach (var name in new[] { "a", "b", "c", "d" })
            {
                var r = _run.Add<MeshRenderer>(name);
                r.GameObject.SetActive(false);
                renderers.Add(r);
            }
        });

        // Shown in the order c, a, d, b, after which a leaves and joins again; the registry must
        // still read a, b, c, d. No frame runs before the check, so these changes have to show at
        // once.
        foreach (var i in new[] { 2, 0, 3, 1 })
            renderers[i].GameObject.SetActive(true);
        renderers[0].GameObject.SetActive(false);
        renderers[0].GameObject.SetActive(true);

        Assert.Equal(renderers, Registered);
    }

    [Fact]
    public void Any_run_of_changes_leaves_the_registry_equal_to_a_scan_of_every_component()
    {
        // A fixed seed repeats the same run of changes, so a failure can be reproduced.
        var random = new Random(11);
        var objects = new List<SceneObject>();
        _run.Start(e =>
        {
            for (var i = 0; i < 12; i++)
            {
                // The first object has no parent; each later one hangs under a random earlier one,
                // which gives a tree of mixed depth.
                var parent = i == 0 ? null : objects[random.Next(objects.Count)];
                var obj = new SceneObject(e, $"o{i}", parent);
                obj.AddComponent<MeshRenderer>();
                objects.Add(obj);
            }
        });

        for (var step = 0; step < 400; step++)
        {
            // Taken anew in each round, since an earlier round may have destroyed some of the
            // objects.
            var live = objects.Where(o => o.IsAlive).ToList();
            var obj = live[random.Next(live.Count)];
            switch (random.Next(7))
            {
                case 0: obj.SetActive(!obj.ActiveSelf); break;
                case 1: obj.GetComponent<MeshRenderer>()?.Enabled ^= true; break;
                case 2:
                    var parent = live[random.Next(live.Count)];
                    // Skips a parent that is the object itself or lies below it, which would close
                    // a loop in the tree. One move in four goes to the top level instead.
                    if (!IsUnder(parent, obj))
                        obj.SetParent(random.Next(4) == 0 ? null : parent);
                    break;
                // Copies stop at 40 live objects in the list. Only the copy's top object is added,
                // so children copied with it take part in the scene but are not picked here
                // themselves.
                case 3 when live.Count < 40: objects.Add(_run.Engine.Instantiate(obj, obj.Parent)); break;
                // Only childless objects are destroyed, and only while more than six are left, so
                // the scene cannot die out. When a guard fails, the round changes nothing.
                case 4 when live.Count > 6 && obj.Children.Count == 0: Component.Destroy(obj); break;
                // An object may gather several renderers this way, or lose them all through the
                // next case, which is why toggling above allows for none.
                case 5: obj.AddComponent<MeshRenderer>(); break;
                case 6: Component.Destroy(obj.GetComponent<MeshRenderer>()); break;
            }
            // Checks about one round in three, so that several changes can pile up before a frame
            // runs.
            if (random.Next(3) == 0)
            {
                _run.Host.RunFrames(1);
                Assert.Equal(Scanned(), Registered);
            }
        }
        _run.Host.RunFrames(1);
        Assert.Equal(Scanned(), Registered);
        // Two empty lists would also be equal, so this makes sure the last comparison covered
        // something.
        Assert.NotEmpty(Registered);
    }

    [Fact]
    public void The_main_camera_is_the_deepest_active_enabled_one()
    {
        Camera low = null!, high = null!;
        _run.Start(e =>
        {
            low = _run.Add<Camera>("Low");
            high = _run.Add<Camera>("High");
            high.Depth = 5;
        });
        // High wins through its Depth of 5. Hiding its object must hand over to Low at once, with
        // no frame in between.
        Assert.Same(high, Camera.Main(_run.Engine));

        high.GameObject.SetActive(false);
        Assert.Same(low, Camera.Main(_run.Engine));

        high.GameObject.SetActive(true);
        // Low is ruled out by its Enabled flag and High by destruction, so no camera is left and
        // the result is null, not an exception.
        low.Enabled = false;
        Component.Destroy(high.GameObject);
        _run.Host.RunFrames(1);
        Assert.Null(Camera.Main(_run.Engine));
    }

    /// <summary>What the renderer used to draw: every live, enabled renderer on an active object, in creation order.</summary>
    private List<MeshRenderer> Scanned() =>
        [.. _run.Engine.Lifecycle.Components.OfType<MeshRenderer>().Where(r => r.IsActiveAndEnabled)];

    /// <summary>
    /// Walks up the parents until it meets the ancestor or passes the root. The walk begins at the
    /// object itself, so an object counts as being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }
}
