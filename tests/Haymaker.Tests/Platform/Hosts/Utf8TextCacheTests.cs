/*
 * Checks a cache that turns strings into zero-terminated UTF-8 buffers: the bytes it hands out,
 * that equal texts share one buffer, and that EndFrame, called once a frame, ages out texts Get
 * was not asked for.
 */
using System.Text;
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class Utf8TextCacheTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Level 12")]
    [InlineData("Café – 3★")]
    public void GivesZeroTerminatedUtf8(string text)
    {
        byte[] bytes = new Utf8TextCache().Get(text);

        Assert.Equal(0, bytes[^1]);
        Assert.Equal(text, Encoding.UTF8.GetString(bytes, 0, bytes.Length - 1));
    }

    [Fact]
    public void SameTextGivesTheSameBuffer()
    {
        var cache = new Utf8TextCache();
        byte[] first = cache.Get("Coins 340");
        cache.EndFrame();

        // A separate string object with the same characters: the lookup has to go by content, not
        // by reference.
        Assert.Same(first, cache.Get(new string("Coins 340".AsSpan())));
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void TextsNotDrawnForLongerThanTheKeepTimeAreDropped()
    {
        var cache = new Utf8TextCache(keepFrames: 3);
        cache.Get("once");
        for (int frame = 0; frame < 3; frame++)
        {
            cache.Get("every frame");
            cache.EndFrame();
        }
        // Unused for exactly the keep time: still there.
        Assert.Equal(2, cache.Count);

        // Three more frames take "once" past the keep time; "every frame" is asked for before each
        // EndFrame and stays.
        for (int frame = 0; frame < 3; frame++)
        {
            cache.Get("every frame");
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        byte[] kept = cache.Get("every frame");
        Assert.Same(kept, cache.Get("every frame"));
    }
}
