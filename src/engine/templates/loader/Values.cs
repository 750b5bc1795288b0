/*
 * Converts attribute text by the type of the member that receives it. Compile serves component and
 * record members: it splits lists, resolves references to plans and parses constants at once, and
 * returns a function that yields the value for a given copy. Constant serves callers that need the
 * value immediately, such as Box, and turns a failed parse into an error with the attribute's
 * place. Assets are looked up through the template of the setting's scope.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Amberlane.Engine;

/// <summary>Turns the text of an attribute into a value of the member's type.</summary>
internal static class Values
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private static readonly char[] Blanks = [' ', '\t', '\r', '\n'];

    /// <summary>
    /// A string is enumerable but not generic, and a dictionary has two type arguments, so neither
    /// counts as a list.
    /// </summary>
    public static Type? ItemType(Type type) => type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments is [var item] ? item
        : null;

    /// <summary>An array or a list, whichever <paramref name="type"/> is.</summary>
    public static object Collect(Type type, IEnumerable<object> items)
    {
        var values = items.ToArray();
        // The array needs the exact item type, because an object[] would not fit the member. An
        // interface such as IReadOnlyList takes the array itself, while a List is constructed from
        // it.
        var array = Array.CreateInstance(ItemType(type)!, values.Length);
        values.CopyTo(array, 0);
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array)!;
    }

    /// <summary>Checks the setting now and returns what gives its value for one copy of the template.</summary>
    public static Func<TemplateInstance, object> Compile(Setting setting, Type type)
    {
        // This test comes before the one for interfaces, or a member of type IReadOnlyList would
        // be read as a reference.
        if (ItemType(type) is { } itemType)
        {
            // One comma makes commas the only separator, so items may contain blanks: "1 2, 3 4"
            // gives two vectors, while "a b c" gives three names.
            var texts = setting.Text.Contains(',') ? setting.Text.Split(',', Tidy) : setting.Text.Split(Blanks, Tidy);
            var items = Array.ConvertAll(texts, text => Compile(setting with { Text = text }, itemType));
            return instance => Collect(type, items.Select(item => item(instance)));
        }

        if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)) || type.IsInterface)
        {
            return Reference(setting, type);
        }

        // Parsed once, outside the returned function, so a bad value fails before any copy is
        // built and the copies share the result.
        var constant = Constant(setting, type);
        return _ => constant;
    }

    public static object Constant(Setting setting, Type type)
    {
        try
        {
            // The nullable wrapper is removed because Parse compares exact types: float? would not
            // count as primitive. A null from Parse means that the text fits no value.
            return Parse(setting, Nullable.GetUnderlyingType(type) ?? type) ?? throw Unfit(null);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or TargetInvocationException)
        {
            throw Unfit(error);
        }

        ContentException Unfit(Exception? cause) => setting.Where.Error($"{setting.Name}=\"{setting.Text}\" names no {type.Name}", cause);
    }

    /// <summary>An asset of the template's own bundle, or else of the shared one.</summary>
    public static T? Asset<T>(Template template, string name)
        where T : class => template.Assets?.Load<T>(name) ?? Theme.Current.Shared?.Load<T>(name);

    private static object? Parse(Setting setting, Type type)
    {
        var (text, template) = (setting.Text, setting.Scope.Template);
        // A wrong count of numbers gives null, which Constant reports. Two numbers for Edges are
        // vertical and horizontal: "12 4" gives top and bottom 12, right and left 4. Enum names
        // separated by blanks are joined with commas, so flags can be combined. A type without a
        // case of its own needs a public static Parse that takes a string.
        return type switch
        {
            _ when type == typeof(string) => text,
            { IsEnum: true } => Enum.Parse(type, string.Join(',', text.Split(Blanks, Tidy)), ignoreCase: true),
            { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
            _ when type == typeof(Color) => ParseColor(text),
            _ when type == typeof(Vector2) => Numbers(text) switch
            {
                [var both] => new Vector2(both),
                [var x, var y] => new Vector2(x, y),
                _ => null,
            },
            _ when type == typeof(Vector3) => Numbers(text) switch
            {
                [var all] => new Vector3(all),
                [var x, var y, var z] => new Vector3(x, y, z),
                _ => null,
            },
            _ when type == typeof(Edges) => Numbers(text) switch
            {
                [var all] => new Edges(all, all, all, all),
                [var vertical, var horizontal] => new Edges(vertical, horizontal, vertical, horizontal),
                [var top, var right, var bottom, var left] => new Edges(top, right, bottom, left),
                _ => null,
            },
            _ when type == typeof(Sprite) =>
                text.Split('/') is [var tag, var name] ? Sprite.Late(tag, name) : Asset<Sprite>(template, text),
            _ when type == typeof(SpriteAtlas) => Asset<SpriteAtlas>(template, text),
            _ when type == typeof(Template) => Asset<Template>(template, text),
            _ => type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])?.Invoke(null, [text]),
        };
    }

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split(Blanks, Tidy), number => float.Parse(number, CultureInfo.InvariantCulture));

    /// <summary>"gold", "#E9C27A", or either with an opacity: "gold/0.4".</summary>
    private static Color? ParseColor(string text) => text.Split('/') is [var name, var alpha]
        ? Theme.Current.FindColor(name)?.WithAlpha(float.Parse(alpha, CultureInfo.InvariantCulture))
        : Theme.Current.FindColor(text);

    private static Func<TemplateInstance, object> Reference(Setting setting, Type type)
    {
        // Only text that starts with '#' is looked up: "#panel.title" finds panel in the setting's
        // scope, then title in the pieces and styles on that node.
        var (node, named) = (setting.Text is ['#', .. var path] ? setting.Scope.Find(path) : null)
            ?? throw setting.Where.Error($"{setting.Name}=\"{setting.Text}\" refers to nothing");
        if (type == typeof(Node))
        {
            // The plan is known now but the node exists only once per copy, so the lookup waits
            // for the instance.
            return instance => instance.NodeOf(node);
        }

        // An id written on a component means that component if its type fits; otherwise the node's
        // first component that fits is used.
        var component = named?.Type.IsAssignableTo(type) == true ? named : node.Components.Find(plan => plan.Type.IsAssignableTo(type));
        return component == null
            ? throw setting.Where.Error($"{setting.Name}=\"{setting.Text}\" refers to a node without a {type.Name}")
            : instance => instance.ComponentOf(component);
    }
}
