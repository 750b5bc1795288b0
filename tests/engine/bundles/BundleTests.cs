/*
 * Follows a bundle from its bytes to loaded assets, and from the network into the cache. Sample
 * builds a small bundle in memory, and the fake network answers with its bytes unless a test sets
 * another answer. Fetch asks the cache for a version and runs the scene until the result is there.
 * The number of requests that the network has seen tells whether the cache used its own copy.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Amberlane.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Digits = "00112233445566778899aabbccddeeff";

    private static readonly BundleHash Version = BundleHash.Parse(Digits);

    private readonly TestScene _scene = new();
    private readonly FakeNetwork _network = new() { Answer = _ => FakeNetwork.Ok(Sample().ToBytes()) };

    /// <summary>
    /// A new object at each use over the same folder, so a later call cannot rely on what an
    /// earlier object remembered.
    /// </summary>
    private BundleCache Cache => new(Path.Combine(_scene.Runtime.Options.DataFolder, "cache"));

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AssetsAreFoundByTypeAndName()
    {
        var bundle = new Bundle(BundleFile.Read(Sample().ToBytes(), "quay"));

        Assert.Equal("tide table", bundle.Load<string>("quay"));
        Assert.Equal(["quay"], bundle.LoadAll<Template>().Select(template => template.Name));
        // The atlases follow the tags that the file lists, so "empty" has one although no sprite
        // belongs to it.
        Assert.Equal(["quay", "empty"], bundle.LoadAll<SpriteAtlas>().Select(atlas => atlas.Tag));
        Assert.Null(bundle.Load<AudioClip>("quay"));
        Assert.Null(_scene.Await(bundle.LoadAsync<Sprite>("nothing")));

        var loading = bundle.LoadAsync<Sprite>("quay");
        // Even an asset already in memory is not ready at once; the scene has to run on before the
        // result arrives.
        Assert.False(loading.IsDone);
        var sprite = _scene.Await(loading)!;
        // The bundle and its atlas hand out one shared sprite, not a copy each.
        Assert.Same(bundle.Load<SpriteAtlas>("quay")!.Find("quay"), sprite);
        Assert.Equal((new Vector2(20, 30), SKRect.Create(4, 12, 8, 8)), (sprite.Size, sprite.Trim));
        Assert.True(sprite.Picture!.DecodedBytes > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadingFreesWhatWasLoadedOnlyWhenAskedTo(bool includeLoaded)
    {
        var (bundle, pixels) = Watched();
        var sprite = _scene.Await(bundle.LoadAsync<Sprite>("quay"))!;

        bundle.Unload(includeLoaded);
        // The sprite is used again below and so survives this collection. If it was not unloaded,
        // it must keep its encoded bytes alive and still give a picture; if it was, the bytes must
        // be gone.
        GC.Collect();

        Assert.Null(bundle.Load<string>("quay"));
        Assert.Equal(includeLoaded, sprite.Picture?.At(8, 8) == null);
        Assert.Equal(includeLoaded, !pixels.IsAlive);
    }

    [Fact]
    public void NoCutOrChangedByteGoesUnnoticed()
    {
        var sound = Sample().ToBytes();
        for (var at = 0; at < sound.Length; at++)
        {
            // The XOR alters the byte whatever its value, and the cut at 0 tries an empty file.
            var changed = sound.ToArray();
            changed[at] ^= 0x81;
            foreach (var damaged in new[] { sound[..at], changed })
            {
                // Some bytes, such as an entry's date, do not matter.
                var error = Record.Exception(() => Assert.Equal(sound, BundleFile.Read(damaged, "quay").ToBytes()));
                // Passes if the contents came back equal or the bundle was refused under its name.
                // Reading other contents fails too, because the inner assertion's own exception is
                // neither of these.
                Assert.True(error is null or ContentException { Message: ['q', 'u', 'a', 'y', ':', ..] }, $"At {at}: {error}");
            }
        }
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("texts/../../outside")]
    [InlineData("/etc/outside")]
    [InlineData("..\\outside")]
    public void AnEntryThatLeadsOutOfItsFolderSpoilsTheBundle(string entry)
    {
        using var stream = new MemoryStream();
        // Written into the stream rather than given to its constructor, since a MemoryStream over
        // an existing array cannot grow.
        stream.Write(Sample().ToBytes());
        // The archive writes its directory when it is disposed, so the block must end before the
        // bytes are taken. ToArray still works on the closed stream.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Update))
        {
            zip.CreateEntry(entry);
        }

        Assert.Contains(entry, Assert.Throws<ContentException>(() => BundleFile.Read(stream.ToArray(), "quay")).Message);
    }

    [Fact]
    public void AVersionIsDownloadedOnceUnlessItsCopyIsLost()
    {
        // Each number is the count of requests so far, so an equal pair means that the second
        // fetch came from the cache.
        Assert.Equal([1, 1], new[] { Downloads(Version), Downloads(Version) });
        // Single also checks that one version is kept as one file. The torn copy must be noticed
        // and downloaded again.
        File.WriteAllText(Directory.GetFiles(Cache.Folder, "*", SearchOption.AllDirectories).Single(), "torn");
        Assert.Equal([2, 2], new[] { Downloads(Version), Downloads(Version) });
        // A second version adds a request but does not push out the first, which is still found.
        Assert.Equal([3, 3], new[] { Downloads(new BundleHash(7)), Downloads(Version) });
        Cache.Clear();
        Assert.Equal(4, Downloads(Version));

        int Downloads(BundleHash hash)
        {
            Assert.Equal("tide table", Fetch("quay", hash)!.Load<string>("quay"));
            return _network.Requests.Count;
        }
    }

    [Fact]
    public void AMissingCopyIsKnownAtOnceAndAHeldOneIsReadAwayFromTheLogicThread()
    {
        // Done without a frame passing, so a caller can turn to the download straight away.
        Assert.True(Bundles.LoadPackaged("quay", Version) is { IsDone: true, Value: null });
        Fetch("quay", Version);

        var held = Cache.Fetch("quay", Version, new HttpCall("https://cdn.test/file"));

        // Not done although the copy is on disk, because it is read elsewhere while frames go on.
        // The one request in the end is that of the first fetch.
        Assert.False(held.IsDone);
        Assert.Equal("tide table", _scene.Await(held)!.Load<string>("quay"));
        Assert.Single(_network.Requests);
    }

    [Fact]
    public void ABadDownloadOrNameIsNeverKept()
    {
        // The expected error has to be announced before the download that logs it. The bad name
        // throws from the call itself instead.
        _scene.ExpectError("https://cdn.test/file: not a readable bundle");
        Assert.Throws<ContentException>(() => Fetch("../quay", Version));
        _network.Answer = _ => FakeNetwork.Ok("<html>"u8);

        Assert.Null(Fetch("quay", Version));

        Assert.Single(_scene.Log);
        // Not even an empty cache folder or a half-written file may remain.
        Assert.Empty(Directory.GetFileSystemEntries(_scene.Runtime.Options.DataFolder));
    }

    /// <summary>
    /// Spaces before the line and a carriage return after it are allowed, and a later Hash line is
    /// ignored. A hash one line early, without its label or too short gives 32 zeros, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("1\n2\n3\n4\n5\n    Hash: " + Digits + "\r\nHash: 7", true)]
    [InlineData("1\n2\n3\n4\nHash: " + Digits, false)]
    [InlineData("1\n2\n3\n4\n5\n" + Digits, false)]
    [InlineData("1\n2\n3\n4\n5\nHash: abc", false)]
    public void TheVersionIsOnTheManifestsSixthLine(string manifest, bool valid) =>
        Assert.Equal(valid ? Digits : new string('0', 32), BundleManifest.ReadHash(manifest).ToString());

    /// <summary>
    /// All three assets are called "quay", so a lookup that ignored the type would return the wrong
    /// one. The sprite has to stay first, because Watched takes the bytes of asset 0.
    /// </summary>
    private static BundleFile Sample()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.Teal);
        return new BundleFile("quay", ["quay", "empty"],
        [
            new(AssetKind.Sprite, "quay", "quay.svg")
            {
                Atlas = "quay",
                Frame = new SpriteFrame(20, 30, 4, 12, 8, 8, true, new Edges(1, 2, 3, 4)),
                Bytes = bitmap.Encode(SKEncodedImageFormat.Webp, 100).ToArray(),
            },
            new(AssetKind.Text, "quay", "quay.txt") { Bytes = "tide table"u8.ToArray() },
            new(AssetKind.Template, "quay", "quay.xml") { Bytes = "<Node/>"u8.ToArray() },
        ]);
    }

    // In a method of its own, so that no variable of the test keeps the file alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Bundle, WeakReference) Watched()
    {
        var file = Sample();
        return (new Bundle(file), new WeakReference(file.Assets[0].Bytes));
    }

    private Bundle? Fetch(string name, BundleHash hash) =>
        _scene.Await(Cache.Fetch(name, hash, new HttpCall("https://cdn.test/file")));
}
