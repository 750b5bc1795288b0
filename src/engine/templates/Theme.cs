/*
 * Gathers named colours and styles from the templates whose root element is Theme, and keeps the
 * shared asset source beside them. Load fills the two dictionaries through Add. The template
 * compiler later asks FindStyle for the elements to work in, and Values asks FindColor when it
 * parses a colour, so Load has to run before a template that uses those names is compiled.
 */
using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>The named colours and styles that every template shares, and the bundle of their common pieces.</summary>
public sealed class Theme
{
    private readonly Dictionary<string, Color> _colors = new() { ["white"] = Color.White, ["black"] = Color.Black, ["clear"] = Color.Clear };
    private readonly Dictionary<string, (XElement Element, Template File)> _styles = [];

    public static Theme Current => Runtime.Current.Own<Theme>();

    /// <summary>Where a template looks for what its own bundle lacks.</summary>
    public IAssetSource? Shared { get; private set; }

    /// <summary>A named colour, as in <c>Theme.Current["amber"]</c>.</summary>
    public Color this[string name] => FindColor(name) ?? throw new KeyNotFoundException($"The theme has no colour '{name}'.");

    /// <summary>Takes in the themes among <paramref name="templates"/>.</summary>
    public void Load(IAssetSource? shared, IEnumerable<Template> templates)
    {
        Shared = shared;
        foreach (var file in templates.Where(template => template.Root.Name == "Theme"))
        {
            foreach (var element in file.Root.Elements())
            {
                Add(element, file);
            }
        }
    }

    /// <summary>
    /// The dictionary is asked first, and Color.TryParse gets only what it lacks; null means that
    /// neither knew the name.
    /// </summary>
    internal Color? FindColor(string name) =>
        _colors.TryGetValue(name, out var color) || Color.TryParse(name, out color) ? color : null;

    internal (XElement Element, Template File)? FindStyle(string name) => _styles.TryGetValue(name, out var style) ? style : null;

    private void Add(XElement element, Template file)
    {
        var where = new Location(file, element);
        var name = (string?)element.Attribute("name") ?? throw where.Error("a colour or a style needs a name");
        // A colour's value goes through FindColor too, so it may name a colour added earlier, but
        // not one further down.
        var added = element.Name.LocalName switch
        {
            "Color" => _colors.TryAdd(name, FindColor((string?)element.Attribute("value") ?? "") ?? throw where.Error("this is no colour")),
            "Style" => _styles.TryAdd(name, (element, file)),
            var other => throw where.Error($"a theme holds no <{other}>"),
        };
        // TryAdd keeps the first definition. "white", "black" and "clear" are there from the
        // start, so a theme that defines one of them ends here.
        if (!added)
        {
            throw where.Error($"'{name}' is defined twice");
        }
    }
}
