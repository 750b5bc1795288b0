using System.Xml;
using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>A view described in XML, from which any number of copies can be made. It is read on first use.</summary>
/// <param name="file">Names the source in messages.</param>
/// <param name="assets">The bundle that the template came from.</param>
public sealed class Template(string name, string file, string xml, IAssetSource? assets)
{
    private XElement? _root;
    private NodePlan? _plan;

    public string Name => name;

    public string File => file;

    /// <summary>False for a theme and for a piece, which only serve other templates.</summary>
    public bool IsView => Root.Name.LocalName is not ("Theme" or "Piece");

    internal IAssetSource? Assets => assets;

    internal XElement Root => _root ??= Parse();

    private NodePlan Plan => _plan ??= TemplateCompiler.Compile(this);

    /// <summary>Whether the template's root node is active as written.</summary>
    public bool StartsActive => Plan.Active;

    /// <summary>Whether the root node carries a <typeparamref name="T"/>.</summary>
    public bool Has<T>() => IsView && Plan.Components.Exists(component => component.Type.IsAssignableTo(typeof(T)));

    /// <summary>Makes a bound and injected copy, named like the template's root or else like the template.</summary>
    /// <param name="active">Overrides the root's flag; false lets the caller prepare the copy before its hooks run.</param>
    /// <exception cref="ContentException">The template is faulty.</exception>
    public Node Instantiate(Node? parent, bool? active = null) => new TemplateInstance().Build(Plan, parent, active);

    /// <summary>Makes a copy and returns its first <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Node? parent, bool? active = null)
        where T : class
    {
        var node = Instantiate(parent, active);
        if (node.Find<T>() is { } component)
        {
            return component;
        }

        node.Destroy();
        throw new ContentException(file, $"there is no {typeof(T).Name} in it");
    }

    public override string ToString() => Name;

    private XElement Parse()
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml));
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{file}({error.LineNumber})", error.Message, error);
        }
    }
}
