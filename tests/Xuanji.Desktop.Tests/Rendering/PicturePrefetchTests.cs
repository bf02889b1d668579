using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Pictures decoded off the main thread: each handed out once, premultiplied, the rest on request.</summary>
public sealed class PicturePrefetchTests
{
    private static readonly string Images = UiRenderer.ImagesRoot(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Fact]
    public void APictureIsHandedOutOnceWhetherOrNotAWorkerGotToItFirst()
    {
        var prefetch = PicturePrefetch.Begin(Images, "ui");
        int files = Directory.GetFiles(Path.Combine(Images, "ui"), "*.png").Length;

        var taken = new HashSet<string>();
        // Asked for at once (decoded by the asker or waited for), then whatever the workers finished.
        Assert.True(prefetch.TryTake("ui/glow", out var glow));
        taken.Add("ui/glow");
        Assert.False(prefetch.TryTake("ui/glow", out _));
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (taken.Count < files && DateTime.UtcNow < deadline)
        {
            if (prefetch.TryTakeFinished(out string name, out _))
            {
                Assert.True(taken.Add(name), $"{name} handed out twice");
            }
        }
        Assert.Equal(files, taken.Count);
        Assert.Equal(glow.Width * glow.Height * 4, glow.Pixels.Length);
        // Premultiplied: no channel brighter than its alpha.
        for (int i = 0; i < glow.Pixels.Length; i += 4)
        {
            Assert.True(glow.Pixels[i] <= glow.Pixels[i + 3] && glow.Pixels[i + 1] <= glow.Pixels[i + 3] && glow.Pixels[i + 2] <= glow.Pixels[i + 3]);
        }
    }

    [Fact]
    public void OtherFoldersAreDecodedOnlyWhenAskedFor()
    {
        var prefetch = PicturePrefetch.Begin(Images, "currency");
        Assert.False(prefetch.TryTake("monsters/301", out _));

        prefetch.DecodeTheRest();

        Assert.True(prefetch.TryTake("monsters/301", out var monster));
        Assert.True(monster.Width > 0);
        Assert.False(prefetch.TryTake("monsters/does_not_exist", out _));
    }
}
