using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Pictures decoded off the main thread: each handed out once, premultiplied, none before it is asked for.</summary>
public sealed class PicturePrefetchTests
{
    private static readonly string Images = UiRenderer.ImagesRoot(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Fact]
    public void APictureIsHandedOutOnceWhetherOrNotAWorkerGotToItFirst()
    {
        var prefetch = new PicturePrefetch(Images, "ui");
        prefetch.DecodeTheRest();
        int files = Directory.GetFiles(Images, "*.png", SearchOption.AllDirectories).Length;

        var taken = new HashSet<string>();
        // Asked for at once (decoded by the asker or waited for), then whatever the workers finished.
        Assert.True(prefetch.TryTake("ui/glow", out var glow));
        using var glowPixels = glow.Pixels;
        taken.Add("ui/glow");
        Assert.False(prefetch.TryTake("ui/glow", out _));
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (taken.Count < files && DateTime.UtcNow < deadline)
        {
            if (prefetch.TryTakeFinished(out string name, out var picture))
            {
                picture.Pixels.Dispose();
                Assert.True(taken.Add(name), $"{name} handed out twice");
            }
        }
        Assert.Equal(files, taken.Count);
        Assert.False(prefetch.HasUntaken);
        var pixels = glow.Pixels.Span;
        Assert.Equal(glow.Width * glow.Height * 4, pixels.Length);
        // Premultiplied: no channel brighter than its alpha.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            Assert.True(pixels[i] <= pixels[i + 3] && pixels[i + 1] <= pixels[i + 3] && pixels[i + 2] <= pixels[i + 3]);
        }
    }

    // Before the first frame only what it draws is decoded: every other picture held decoded would be memory
    // the start does not need.
    [Fact]
    public void OnlyTheFramesPicturesAreDecodedUntilTheRestIsAskedFor()
    {
        var prefetch = new PicturePrefetch(Images, "ui");
        Assert.False(prefetch.TryTake("ui/glow", out _));

        prefetch.DecodeAhead(FrameDrawing("ui/glow", "monsters/301", "ui/glow", "../../secret", "ui/does_not_exist"));

        Assert.True(prefetch.TryTake("monsters/301", out var monster));
        monster.Pixels.Dispose();
        Assert.True(monster.Width > 0);
        Assert.True(prefetch.TryTake("ui/glow", out var glow));
        glow.Pixels.Dispose();
        Assert.False(prefetch.HasUntaken);
        Assert.False(prefetch.TryTake("ui/bg_home", out _));

        prefetch.DecodeTheRest();

        Assert.True(prefetch.TryTake("ui/bg_home", out var background));
        background.Pixels.Dispose();
        // Handed out once: the rest does not decode again what the frame took.
        Assert.False(prefetch.TryTake("ui/glow", out _));
        Assert.False(prefetch.TryTake("monsters/301", out _));
        Assert.False(prefetch.TryTake("monsters/does_not_exist", out _));
    }

    // Decoded pixels wait as memory until uploaded: the workers stop a few megabytes ahead of the uploads and go on
    // as pictures are taken, to the last one.
    [Fact]
    public void TheRestIsDecodedOnlyAFewMegabytesAheadOfWhatIsTaken()
    {
        var prefetch = new PicturePrefetch(Images, "ui");
        prefetch.DecodeTheRest();
        int files = Directory.GetFiles(Images, "*.png", SearchOption.AllDirectories).Length;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (prefetch.WaitingBytes < PicturePrefetch.MaxWaitingBytes && DateTime.UtcNow < deadline)
        {
            Thread.Yield();
        }

        long most = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 300)
        {
            most = Math.Max(most, prefetch.WaitingBytes);
        }
        // Each of the two workers may have started one more picture (the largest is under 3 MB) as the limit was reached.
        Assert.InRange(most, PicturePrefetch.MaxWaitingBytes, PicturePrefetch.MaxWaitingBytes + 2 * (3 << 20));

        int taken = 0;
        while (taken < files && DateTime.UtcNow < deadline.AddSeconds(30))
        {
            if (prefetch.TryTakeFinished(out _, out var picture))
            {
                picture.Pixels.Dispose();
                taken++;
            }
        }
        Assert.Equal(files, taken);
        Assert.Equal(0, prefetch.WaitingBytes);
    }

    private static DrawList FrameDrawing(params string[] pictures)
    {
        var root = new UiRoot();
        root.SetWindowSize(640, 1136);
        foreach (string picture in pictures)
        {
            var image = new Image { Picture = picture };
            image.SetSize(10, 10);
            root.AddChild(image);
        }
        var frame = new DrawList();
        root.BuildDrawList(frame);
        return frame;
    }
}
