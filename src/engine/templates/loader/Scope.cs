using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>The ids, parameters and slot content of one template, or of one use of a piece or a style.</summary>
internal sealed partial class Scope(Template template)
{
    private readonly Dictionary<string, (NodePlan Node, ObjectPlan? Component)> _ids = [];
    private readonly Dictionary<string, Setting?> _parameters = [];

    public Template Template => template;

    /// <summary>The elements that the user of the piece or style put inside it and that no slot has taken yet.</summary>
    public List<Markup> SlotContent { get; set; } = [];

    public void Name(string id, NodePlan node, ObjectPlan? component, Location where)
    {
        if (!_ids.TryAdd(id, (node, component)))
        {
            throw where.Error($"the id '{id}' is used twice");
        }
    }

    /// <summary>Takes the parameters that <paramref name="definition"/> declares out of <paramref name="settings"/>.</summary>
    public void TakeParameters(XElement definition, List<Setting> settings)
    {
        foreach (var parameter in definition.Elements("Param"))
        {
            var name = (string?)parameter.Attribute("name") ?? throw new Location(template, parameter).Error("a parameter needs a name");
            _parameters[name] = settings.Take(name) ?? (parameter.Attribute("default") is { } value ? Read(value) : null);
        }
    }

    public Setting? Read(XAttribute attribute)
    {
        var (name, text, where) = (attribute.Name.LocalName, attribute.Value, new Location(template, attribute));
        if (_parameters.Count == 0 || !text.Contains('{'))
        {
            return new Setting(name, text, this, where);
        }

        // An argument that is passed on whole keeps its own scope, so that it may be a reference.
        if (Placeholder().Match(text) is { Success: true } whole && whole.Length == text.Length)
        {
            return Argument(whole) is { Text.Length: > 0 } argument ? argument with { Name = name } : null;
        }

        return new Setting(name, Placeholder().Replace(text, match => Argument(match)?.Text ?? ""), this, where);

        Setting? Argument(Match match) =>
            _parameters.TryGetValue(match.Groups[1].Value, out var value) ? value : throw where.Error($"unknown parameter {match.Value}");
    }

    /// <summary>Follows "id", or "id.inner" into the piece or style that the id stands on.</summary>
    public (NodePlan Node, ObjectPlan? Component)? Find(string path)
    {
        var steps = path.Split('.', 2);
        if (!_ids.TryGetValue(steps[0], out var target))
        {
            return null;
        }

        return steps.Length == 1 ? target : target.Node.InnerScopes.Select(inner => inner.Find(steps[1])).FirstOrDefault(found => found != null);
    }

    [GeneratedRegex(@"\{([a-z][A-Za-z0-9]*)\}")]
    private static partial Regex Placeholder();
}
