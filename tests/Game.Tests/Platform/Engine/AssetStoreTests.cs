/*
 * Checks AssetStore against files in a temporary folder: reading sizes and lengths from headers,
 * resolving paths, warning about misses, and deciding how long unheld resources survive
 * UnloadUnused. The Png, Jpeg and Wav helpers build little more than headers, since no test
 * decodes pixels or sound. A test usually writes its files, creates a store on mRoot and loads by
 * a path without extension. The lifetime tests watch textures through weak references, so helpers
 * that touch a texture strongly are kept out of the test's own stack frame.
 */
using System.Buffers.Binary;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Resources;

namespace Game.Tests.PlatformEngine;

public class AssetStoreTests : IDisposable
{
    readonly TempFolder mTemp = new("asset-tests");

    public void Dispose() => mTemp.Dispose();

    string mRoot => mTemp.Path;

    /// <summary>
    /// Creates missing parent folders first. The path is only combined with the root, so "../"
    /// reaches outside it, which the miss test relies on.
    /// </summary>
    void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(mRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Builds the signature and the IHDR chunk only: 8 + 4 length + 4 type + 13 data + 4 checksum =
    /// 33 bytes. Width and height sit big-endian at offsets 16 and 20; the fields after them stay
    /// zero.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// The frame header stores height before width, each as two big-endian bytes, so 640 becomes
    /// 0x02, 0x80. The reader has to step over APP0 by its length of 4, which counts the two length
    /// bytes themselves.
    /// </summary>
    static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x04, 0x4A, 0x46,                   // APP0, skipped
        0xFF, 0xC2, 0x00, 0x0B, 0x08,                         // progressive frame header
        (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00,
    ];

    /// <summary>
    /// Fills in only the fields a duration needs: 1500 data bytes at 1000 bytes per second last 1.5
    /// s.
    /// </summary>
    static byte[] Wav(int byteRate, int dataBytes)
    {
        var bytes = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(bytes);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // A format chunk of 16 bytes puts the "data" tag at 12 + 8 + 16 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), byteRate);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataBytes);
        return bytes;
    }

    [Fact]
    public void Textures_and_clips_know_their_size_and_length_without_a_device()
    {
        Write("Sprite/Hero/h1001.png", Png(256, 512));
        Write("Image/loading.jpg", Jpeg(640, 1136));
        Write("Audio/Sound/normal_button.wav", Wav(1000, 1500));
        var store = new AssetStore(mRoot);

        var hero = store.Load<Texture>("Sprite/Hero/h1001")!;
        Assert.Equal((256, 512), (hero.Width, hero.Height));
        Assert.Equal(".png", hero.Extension);
        var loading = store.Load<Texture>("Image/loading")!;
        Assert.Equal((640, 1136), (loading.Width, loading.Height));
        Assert.Equal(1.5f, store.Load<AudioClip>("Audio/Sound/normal_button")!.Length);
        // A second load of the same path returns the cached object, not an equal one.
        Assert.Same(hero, store.Load<Texture>("Sprite/Hero/h1001"));
    }

    [Theory]
    [InlineData("Sprite/Hero/missing")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Sprite//h1")]
    [InlineData("")]
    [InlineData("Broken/picture")]
    public void A_miss_is_null_with_one_warning(string path)
    {
        Write("Broken/picture.png", [1, 2, 3]);
        // A real picture lies outside the root, so a null for "../outside" shows that the path was
        // refused and not merely that no file was there.
        Write("../outside.png", Png(1, 1));
        var store = new AssetStore(mRoot);
        using var log = new LogCapture();
        Assert.Null(store.Load<Texture>(path));
        Assert.Equal(1, log.CountMentions(LogLevel.Warning, "Warning: Load Failed " + path));
    }

    [Fact]
    public void A_miss_asked_for_again_warns_again_and_a_file_written_since_is_found_after_the_next_unload()
    {
        var store = new AssetStore(mRoot);
        using var log = new LogCapture();
        Assert.Null(store.Load<Texture>("Sprite/Hero/late"));
        Write("Sprite/Hero/late.png", Png(4, 5));
        // The file exists by now, yet the earlier miss still stands until UnloadUnused, and asking
        // again adds a second warning.
        Assert.Null(store.Load<Texture>("Sprite/Hero/late"));
        Assert.Equal(2, log.CountMentions(LogLevel.Warning, "Warning: Load Failed Sprite/Hero/late"));
        Assert.Null(store.Load<AudioClip>("Sprite/Hero/late"));
        store.UnloadUnused();
        Assert.Equal(5, store.Load<Texture>("Sprite/Hero/late")!.Height);
    }

    /// <summary>
    /// Row one goes from no file to a .jpg; the others replace unreadable bytes with a good
    /// picture, the last through a path whose case differs from the file's.
    /// </summary>
    [Theory]
    [InlineData("Sprite/Hero/late", null, "Sprite/Hero/late.jpg")]
    [InlineData("Broken/picture", "Broken/picture.png", "Broken/picture.png")]
    [InlineData("broken/Picture", "Broken/picture.png", "Broken/picture.png")]
    public void A_miss_asked_for_after_an_unload_warns_alike_until_a_file_of_any_extension_or_case_can_be_read(string path, string? broken, string later)
    {
        if (broken != null) Write(broken, [1, 2, 3]);
        var store = new AssetStore(mRoot);
        using var log = new LogCapture();
        Assert.Null(store.Load<Texture>(path));
        store.UnloadUnused();
        // The unload made the store look again, and the file is still absent or unreadable, so
        // this miss warns in the same words as the first.
        Assert.Null(store.Load<Texture>(path));
        Assert.Equal(2, log.CountMentions(LogLevel.Warning, "Warning: Load Failed " + path));
        Write(later, later.EndsWith(".jpg") ? Jpeg(4, 5) : Png(4, 5));
        store.UnloadUnused();
        Assert.Equal(5, store.Load<Texture>(path)!.Height);
    }

    [Fact]
    public void Names_that_differ_from_the_file_only_in_case_resolve()
    {
        // Both the folder and the file name differ in case from the path requested below.
        Write("Modules/VipPrivilege/Pic.png", Png(2, 3));
        var store = new AssetStore(mRoot);
        Assert.Equal(3, store.Load<Texture>("Modules/VipPrivilEge/pic")!.Height);
    }

    [Fact]
    public void Unloading_keeps_what_is_still_held_and_releases_the_rest()
    {
        Write("a.png", Png(1, 1));
        Write("b.png", Png(2, 2));
        var store = new AssetStore(mRoot);
        var held = store.Load<Texture>("a");
        var weak = LoadAndDrop(store);
        // Runs KeptUnloads + 1 times, one more than an unheld resource survives. The texture in
        // "held" stays because the comparison after the loop still uses it.
        for (int i = 0; i <= AssetStore.KeptUnloads; i++) store.UnloadUnused();
        Assert.Same(held, store.Load<Texture>("a"));
        Assert.False(weak.TryGetTarget(out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unheld_resource_outlives_the_unloads_of_a_trip_there_and_back_and_goes_at_the_next(bool inBackground)
    {
        Write("b.png", Png(2, 2));
        var store = new AssetStore(mRoot);
        int unloaded = 0;
        store.Unloaded += () => unloaded++;
        var first = LoadAndDrop(store);
        // To the city and back to the battle: read once, not again at the battle's first use.
        for (int i = 0; i < AssetStore.KeptUnloads; i++) Unload(store, inBackground);
        // This check loads "b" again, which restarts its count. The later checks use Alive, which
        // only looks, so they do not prolong the texture's life.
        Assert.True(SameAsLoaded(first, store));

        // Loaded again just now: its count starts over, so it is gone only after a third unload from here.
        for (int i = 0; i < AssetStore.KeptUnloads; i++) Unload(store, inBackground);
        Assert.True(Alive(first));
        Unload(store, inBackground);
        Assert.False(Alive(first));
        // Backends free what they made at every call, in either mode.
        Assert.Equal(2 * AssetStore.KeptUnloads + 1, unloaded);
    }

    /// <summary>A background unload leaves the collection running; the test waits for one, as later frames would.</summary>
    static void Unload(AssetStore store, bool inBackground)
    {
        store.UnloadUnused(inBackground);
        // In the foreground mode the test adds no collection, so UnloadUnused itself must have let
        // the texture go by the time it returns.
        if (!inBackground) return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// Reading the target makes a strong reference for a moment; kept in a frame of its own, it is
    /// gone before the next collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static bool Alive(WeakReference<Texture> weak) => weak.TryGetTarget(out _);

    /// <summary>
    /// A dead reference ends the check before Load runs, so a fresh read from disk cannot pass for
    /// the surviving texture.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static bool SameAsLoaded(WeakReference<Texture> weak, AssetStore store) =>
        weak.TryGetTarget(out var kept) && ReferenceEquals(kept, store.Load<Texture>("b"));

    // Its own frame, never inlined, so no slot of the test keeps the texture alive during the collection.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Texture> LoadAndDrop(AssetStore store) => new(store.Load<Texture>("b")!);
}
