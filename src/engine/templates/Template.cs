namespace Amberlane.Engine;

/// <summary>A view described in XML, from which any number of copies can be made.</summary>
public sealed partial class Template(string name, string file, string xml, IAssetSource? assets)
{
    public string Name => name;

    internal (string File, string Xml, IAssetSource? Assets) Source => (file, xml, assets);
}
