using System.Net;
using System.Text;

namespace Amberlane.Testing;

public sealed partial class TestGame
{
    private UInt128 _lastVersion;

    /// <summary>Publishes a new version of a bundle: the built one, if any, with these assets added or replaced.</summary>
    /// <param name="without">The name of an asset to leave out.</param>
    public void Publish(string bundle, IEnumerable<BundleAsset>? with = null, string? without = null)
    {
        var files = BundleEdition.Files(bundle, new BundleHash(++_lastVersion), with ?? [], [without]);
        var others = Network.Answers;
        Network.Answers = request => files.TryGetValue(Path.GetFileName(request.Path), out var bytes)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
            : others?.Invoke(request);
    }

    /// <summary>A text or a template for <see cref="Publish"/>.</summary>
    public static BundleAsset Asset(AssetKind kind, string name, string text) =>
        new(kind, name, name) { Bytes = Encoding.UTF8.GetBytes(text) };
}
