/*
 * Checks when a cache makes, keeps and releases the copy that belongs to a data object. Strings
 * stand in for GPU copies: Make numbers them, and the release callback collects them in a list.
 * Time passes only through EndFrame, so the tests decide exactly how long an entry stays idle.
 */
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class GpuCacheTests
{
    private sealed class Data;

    private readonly List<string> _released = [];
    private readonly GpuCache<Data, string> _cache;
    private int _made;

    public GpuCacheTests() => _cache = new GpuCache<Data, string>(_released.Add);

    private string Make(Data _) => "copy " + ++_made;

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            _cache.EndFrame();
    }

    [Fact]
    public void A_copy_is_made_once_and_kept_while_it_is_used()
    {
        var data = new Data();
        Assert.Equal("copy 1", _cache.Get(data, Make));
        // Three rounds of half the limit add up to about one and a half limits, so the copy
        // survives only if each Get restarts its idle count.
        for (var i = 0; i < 3; i++)
        {
            RunFrames(GpuCache<Data, string>.FramesBeforeRelease / 2);
            Assert.Equal("copy 1", _cache.Get(data, Make));
        }
        Assert.Empty(_released);
    }

    [Fact]
    public void A_copy_left_unused_is_released_and_made_again_when_asked_for()
    {
        var idle = new Data();
        var busy = new Data();
        _cache.Get(idle, Make);
        for (var i = 0; i < GpuCache<Data, string>.FramesBeforeRelease + 60; i++)
        {
            _cache.Get(busy, Make);
            _cache.EndFrame();
        }
        Assert.Equal(["copy 1"], _released);
        Assert.Equal(1, _cache.Count);
        // The idle object had copy 1 and the busy one copy 2, so a fresh copy must be number 3.
        Assert.Equal("copy 3", _cache.Get(idle, Make));
    }

    [Fact]
    public void Dispose_releases_every_copy()
    {
        _cache.Get(new Data(), Make);
        _cache.Get(new Data(), Make);
        _cache.Dispose();
        // Sorted first, because the order of release does not matter here.
        Assert.Equal(["copy 1", "copy 2"], _released.Order());
        Assert.Equal(0, _cache.Count);
    }
}
