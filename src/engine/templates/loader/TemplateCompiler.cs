/*
 * Turns a template's XML into a tree of NodePlans. Fill handles one element: an include fills the
 * same plan again from the piece it names, and other elements go through Expand, which applies
 * styles, describes the node and adds children, leading back to Fill for each child node. Settings
 * and content travel in lists that are changed on the way: whoever understands an item removes it,
 * and a setting left over is an error. Ids are registered in scopes meanwhile, so references wait
 * for Link at the end of Compile.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>Reads a template into a plan, working in its includes and styles, and finds its faults.</summary>
internal sealed class TemplateCompiler
{
    private const int MaxDepth = 100;

    /// <summary>
    /// Counts the Fill calls now open, for nested child nodes as well as for includes, so the limit
    /// bounds both.
    /// </summary>
    private int _depth;

    public static NodePlan Compile(Template template)
    {
        var scope = new Scope(template);
        var root = Root(template, scope, []);
        var plan = new NodePlan();
        scope.Name("self", plan, null, root.Where);
        new TemplateCompiler().Fill(plan, root, [], []);
        plan.Name = plan.Name.Length > 0 ? plan.Name : template.Name;
        plan.Link();
        return plan;
    }

    /// <summary>The element that a template or a piece stands for.</summary>
    private static Markup Root(Template template, Scope scope, List<Setting> arguments)
    {
        var root = new Markup(template.Root, scope);
        if (root.Name != "Piece")
        {
            return root;
        }

        // Parameters must be taken before Children is read, because the children's "if" and
        // "unless" may use them. Taking them also removes them from the arguments, so that only
        // overrides for the node remain.
        scope.TakeParameters(root.Element, arguments);
        // Children leaves out what a condition rules out, so a piece may hold two nodes as long as
        // only one of them is wanted.
        return root.Children.Where(child => child.Name != "Param").ToList() is [var only]
            ? only
            : throw root.Where.Error("a piece holds its parameters and exactly one node");
    }

    private static Type? ComponentType(Markup markup) => ComponentTypes.Current.Find(markup.Name);

    /// <summary>Whether the element is a component that joins the node around it.</summary>
    private static bool Joins(Markup markup) => ComponentType(markup) is { } type
        && (!type.IsDefined(typeof(ElementAttribute)) || (string?)markup.Element.Attribute("attach") == "true");

    /// <summary>
    /// An unknown name makes no node. AddChildren offers it to the owning component as a record,
    /// or, where there is none, passes it to Fill, and Expand reports it.
    /// </summary>
    private static bool MakesNode(Markup markup) =>
        markup.Name is "Node" or "Include" or "Slot" || (ComponentType(markup) != null && !Joins(markup));

    private static void Join(NodePlan plan, Markup markup)
    {
        var settings = markup.Settings();
        // Joins has already read "attach"; left in the list, it would be looked up as a member of
        // the component in Link.
        settings.Take("attach");
        ApplyStyles(plan, settings, []);
        var id = settings.Take("id");
        var component = new ObjectPlan(ComponentType(markup)!, settings, markup.Where);
        id?.Scope.Name(id.Text, plan, component, id.Where);
        plan.Components.Add(component);
        foreach (var child in markup.Children)
        {
            component.AddRecord(child);
        }
    }

    /// <summary>Puts the styles' settings under the element's own, and returns the elements that the styles bring.</summary>
    private static List<Markup> ApplyStyles(NodePlan plan, List<Setting> settings, List<Markup> content)
    {
        var styles = new List<(XElement Element, Template File)>();
        // Each style attribute counts, also those from includes around the element, so styles add
        // up where other settings override one another.
        foreach (var setting in settings.Where(setting => setting.Name == "style"))
        {
            FindStyles(setting.Text, setting.Where, styles);
        }

        settings.Take("style");
        // The scopes share one content list, so what a slot in one style takes is gone for the
        // other styles and for Expand.
        var scopes = styles.ConvertAll(style => new Markup(style.Element, new Scope(style.File) { SlotContent = content }));
        // Take returns the last setting of a name, so styles go in front: width 100 from a style
        // and 50 from the element give 50.
        settings.InsertRange(0, scopes.SelectMany(style => style.Settings().Where(setting => setting.Name is not ("name" or "extends"))));
        foreach (var style in scopes)
        {
            style.Scope.Name("self", plan, null, style.Where);
            // The list now holds the styles' attributes too, so a style can give a value to a
            // parameter of a style that it extends.
            style.Scope.TakeParameters(style.Element, settings);
            plan.InnerScopes.Add(style.Scope);
        }

        // Read only after the parameters are taken, since the children's conditions may depend on
        // them.
        return [.. scopes.SelectMany(style => style.Children).Where(child => child.Name != "Param")];
    }

    /// <summary>Adds the named styles, each after those that it extends.</summary>
    private static void FindStyles(string names, Location where, List<(XElement Element, Template File)> found, int depth = 0)
    {
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var style = Theme.Current.FindStyle(name) ?? throw where.Error($"unknown style '{name}'");
            if (depth > MaxDepth)
            {
                throw where.Error($"the style '{name}' extends itself");
            }

            // Going into the extended styles before adding this one puts the base first: if
            // "title" extends "text", the result is text, title, and title's settings win. A style
            // reached twice keeps its first place.
            FindStyles((string?)style.Element.Attribute("extends") ?? "", new Location(style.File, style.Element), found, depth + 1);
            if (!found.Contains(style))
            {
                found.Add(style);
            }
        }
    }

    /// <summary>Takes what concerns the node itself out of the settings; the rest belongs to its component.</summary>
    private static void Describe(NodePlan plan, List<Setting> settings, Type? type, Location where)
    {
        // A piece's node may carry its own id and another from the Include. Both are registered,
        // each in the scope where it was written, but only the last can become the node's name.
        foreach (var id in settings.Where(setting => setting.Name == "id"))
        {
            id.Scope.Name(id.Text, plan, null, id.Where);
        }

        // The component has first claim: if it has a member called width, the setting goes there
        // and Box never sees it.
        var own = settings.FindAll(setting => type != null && setting.Name != "id" && Member.Of(type).ContainsKey(setting.Name));
        settings.RemoveAll(own.Contains);
        // The inner Take runs first, so ids are removed even when a name is given; otherwise they
        // would be reported as unknown below.
        plan.Name = settings.Take("name", settings.Take("id", ""));
        plan.Tag = settings.Take("tag", "");
        plan.Active = settings.Take("active", true);
        plan.Box = new Box(settings);
        if (type != null)
        {
            plan.Components.Add(new ObjectPlan(type, own, where));
        }

        if (settings.Take("opacity") is { } opacity)
        {
            plan.Components.Add(new ObjectPlan(typeof(Group), [opacity with { Name = nameof(Group.Alpha) }], where));
        }

        if (settings.Take("clip") is { } clip)
        {
            plan.Components.Add(new ObjectPlan(typeof(Mask), [clip with { Name = nameof(Mask.Radius) }], where));
        }

        // This also catches an argument of an include that is neither a parameter of the piece nor
        // an attribute of its node.
        if (settings is [var unknown, ..])
        {
            throw unknown.Where.Error($"{type?.Name ?? "Node"} has no attribute '{unknown.Name}'");
        }
    }

    /// <param name="overrides">The settings of the includes that stand for this element.</param>
    /// <param name="included">What those includes hold.</param>
    private void Fill(NodePlan plan, Markup markup, List<Setting> overrides, List<Markup> included)
    {
        if (++_depth > MaxDepth)
        {
            throw markup.Where.Error("this includes itself");
        }

        // Overrides come last so that they win: width 10 on the piece's node and 20 on the Include
        // give 20.
        List<Setting> settings = [.. markup.Settings(), .. overrides];
        List<Markup> content = [.. markup.Children];
        if (markup.Name == "Include")
        {
            Include(plan, markup, settings, content);
        }
        else
        {
            Expand(plan, markup, settings, content);
        }

        // What no slot has taken comes last.
        AddChildren(plan, Drain(included, _ => true), markup.Name == "Include" ? null : plan.Components.FirstOrDefault());
        _depth--;
    }

    private void Include(NodePlan plan, Markup markup, List<Setting> settings, List<Markup> content)
    {
        var name = settings.Take("src") ?? throw markup.Where.Error("an include needs 'src'");
        var piece = (Template)Values.Constant(name, typeof(Template));
        // The same list serves as slot content and as the included content of the inner Fill.
        // Slots remove what they take, so that Fill adds only the rest.
        var scope = new Scope(piece) { SlotContent = content };
        scope.Name("self", plan, null, markup.Where);
        plan.InnerScopes.Add(scope);
        // Root is evaluated before Fill starts, so the parameters have left the settings by the
        // time these become overrides.
        Fill(plan, Root(piece, scope, settings), settings, content);
    }

    private void Expand(NodePlan plan, Markup markup, List<Setting> settings, List<Markup> content)
    {
        var type = markup.Name == "Node" ? null : ComponentType(markup) ?? throw markup.Where.Error($"unknown element <{markup.Name}>");
        var styled = ApplyStyles(plan, settings, content);
        Describe(plan, settings, type, markup.Where);
        // Describe adds this component before any Group or Mask, and nothing adds one earlier, so
        // it stands at index 0.
        var own = type == null ? null : plan.Components[0];
        // The styles' children go first, so that their slots can take from the content before the
        // next line empties it.
        AddChildren(plan, styled, own);
        AddChildren(plan, Drain(content, _ => true), own);
    }

    private static List<Markup> Drain(List<Markup> content, Predicate<Markup> match)
    {
        // The matches are copied out before anything is added, since adding children can change
        // the same list again.
        var taken = content.FindAll(match);
        content.RemoveAll(match);
        return taken;
    }

    private void AddChildren(NodePlan plan, List<Markup> children, ObjectPlan? own)
    {
        foreach (var child in children)
        {
            if (child.Name == "Slot")
            {
                var name = (string?)child.Element.Attribute("name");
                // An unnamed slot takes the nodes without a "slot" attribute, as both names are
                // null. Components that join and records stay behind for whoever drains the rest.
                AddChildren(plan, Drain(child.Scope.SlotContent, item => MakesNode(item) && (string?)item.Element.Attribute("slot") == name), null);
            }
            else if (Joins(child))
            {
                Join(plan, child);
            }
            else if (own != null && !MakesNode(child))
            {
                own.AddRecord(child);
            }
            else
            {
                var node = new NodePlan();
                plan.Children.Add(node);
                Fill(node, child, [], []);
                node.Name = node.Name.Length > 0 ? node.Name : child.Name;
            }
        }
    }
}
