/*
 * Sends a built bundle through a real web server on this machine, the engine's HTTP client and the
 * cache, until its picture decodes. It follows the path of a download: manifest, hash, bundle
 * file, sprite. The built content must exist before the test runs.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Amberlane.Engine.Tests;

public sealed class DeliveryTests
{
    [Fact]
    public void ABuiltBundleArrivesOverARealConnectionAndDecodes()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        using var web = builder.Build();
        web.MapGet("/{file}", (string file) => Results.File(Path.Combine(Repository.BuiltContent, "bundles", file)));
        // Port 0 lets the system pick a free one; the real address is in Urls once the server has
        // started.
        web.Urls.Add("http://127.0.0.1:0");
        web.Start();
        using var scene = new TestScene();
        var cache = new BundleCache(scene.Runtime.Options.DataFolder);

        var manifest = scene.Await(Http.Current.Send(new HttpCall($"{web.Urls.Single()}/l_quay.manifest")));
        var hash = BundleManifest.ReadHash(manifest.Text);
        var download = new HttpCall($"{web.Urls.Single()}/{BundleManifest.FileName("l_quay", hash)}");
        // The inner wait yields the bundle, the outer one the sprite in it.
        var backdrop = scene.Await(scene.Await(cache.Fetch("l_quay", hash, download))!.LoadAsync<Sprite>("l_quay"))!;

        Assert.True(backdrop.Picture is { IsOpaque: true, DecodedBytes: > 0 });
        Assert.True(cache.Has("l_quay", hash));
    }
}
