using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>An element as written, with the scope in which it stands.</summary>
internal sealed record Markup(XElement Element, Scope Scope)
{
    public string Name => Element.Name.LocalName;

    public Location Where => new(Scope.Template, Element);

    public IEnumerable<Markup> Children => Element.Elements().Select(child => new Markup(child, Scope)).Where(child => child.IsWanted);

    /// <summary>The attributes with their parameters filled in; one that comes out empty that way is left out.</summary>
    /// <param name="isRecord">A record never goes into a piece's slot, so its "slot" is a member like any other.</param>
    public List<Setting> Settings(bool isRecord = false) =>
    [
        .. Element.Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("if" or "unless") && (isRecord || attribute.Name != "slot"))
            .Select(Scope.Read)
            .OfType<Setting>(),
    ];

    private bool IsWanted => Holds("if") != false && Holds("unless") != true;

    private bool? Holds(string condition) =>
        Element.Attribute(condition) is { } attribute ? Scope.Read(attribute)?.Text is not (null or "" or "false") : null;
}
