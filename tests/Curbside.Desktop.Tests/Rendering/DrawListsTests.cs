/*
 * Checks how renderers are sorted into static, opaque, translucent and shadow-casting lists. One
 * test builds a small scene with one renderer for each case; the other starts real levels and
 * compares the lists with a plain scan of the engine's components. Both collect from a headless
 * host, so nothing is drawn.
 */
using Curbside.Desktop.Rendering;
using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public sealed class DrawListsTests
{
    [Fact]
    public void Each_renderer_goes_to_its_pass()
    {
        using var run = new TestHost();
        var host = run.Host;
        var glass = new Material("Glass", new Color(0.6f, 0.8f, 1f, 0.4f));
        var paint = new Material("Paint", Color.White);
        // Being static outranks the material: the glass pane must join the wall in the static
        // list, while the movable glass window goes to the translucent one.
        var wall = Renderer(host, "Wall", paint, isStatic: true);
        var pane = Renderer(host, "Pane", glass, isStatic: true);
        var car = Renderer(host, "Car", paint);
        car.BlobShadow = true;
        var window = Renderer(host, "Window", glass);
        // A renderer without a material still has to be drawn, and counts as opaque.
        var bare = Renderer(host, "Bare", material: null);
        Renderer(host, "Off", paint).Enabled = false;

        var lists = new DrawLists();
        lists.Collect(host.Engine);

        Assert.Equal([wall, pane], lists.Static);
        Assert.Equal([car, bare], lists.Opaque.ToArray());
        Assert.Equal([window], lists.Translucent.ToArray());
        Assert.Equal([car], lists.ShadowCasters.ToArray());
    }

    [Fact]
    public void Parking_levels_draw_exactly_what_a_scan_of_every_component_finds_also_after_a_switch()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        // The same lists serve both levels, so anything left over from level 1 would show up as a
        // difference in level 17.
        var lists = new DrawLists();
        foreach (var level in new[] { 1, 17 })
        {
            CurbsideGame.Start(host.Engine, new StartOptions { Scene = GameplayScene.Name, Level = level });
            host.RunSeconds(1);
            lists.Collect(host.Engine);

            // The renderer's earlier way: every live, enabled renderer on an active object, in creation order.
            var scanned = host.Engine.Lifecycle.Components.OfType<MeshRenderer>().Where(r => r.IsActiveAndEnabled).ToList();
            // These comparisons are of whole sequences, so the order of the renderers must match
            // as well as their number.
            Assert.Equal(scanned.Where(r => r.GameObject.IsStatic), lists.Static);
            Assert.Equal(scanned.Where(r => !r.GameObject.IsStatic && DrawLists.IsOpaque(DrawLists.MaterialOf(r))), lists.Opaque.ToArray());
            Assert.Equal(scanned.Where(r => !r.GameObject.IsStatic && !DrawLists.IsOpaque(DrawLists.MaterialOf(r))), lists.Translucent.ToArray());
            Assert.Equal(scanned.Where(r => r.BlobShadow), lists.ShadowCasters.ToArray());
            // The hidden cars and the environment template hold renderers the lists must leave out.
            Assert.InRange(scanned.Count, 100, host.Engine.Lifecycle.Components.OfType<MeshRenderer>().Count() - 100);
        }
    }

    private static MeshRenderer Renderer(HeadlessHost host, string name, Material? material, bool isStatic = false)
    {
        var r = new SceneObject(host.Engine, name) { IsStatic = isStatic }.AddComponent<MeshRenderer>();
        r.Material = material;
        return r;
    }
}
