namespace Amberlane.Testing;

// The player's eyes.
public partial class TestScene
{
    /// <summary>
    /// The texts in sight, in drawing order, without tags and as far as they are typed in. A label that is merely
    /// covered by another view is among them.
    /// </summary>
    public List<string> VisibleTexts() =>
        [.. Labels().Where(label => Sight.VisiblePart(label.Node) != null).Select(Sight.TextOf).Where(text => text.Length > 0)];

    /// <summary>Whether some text in sight contains <paramref name="text"/>.</summary>
    public bool Sees(string text) => VisibleTexts().Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The texts in sight that do not fit their boxes however their labels wrap, shrink or end them, each with the path
    /// of its label: a box made too small for what the content puts in it.
    /// </summary>
    public List<string> ClippedTexts() =>
        [.. Labels().Where(label => label.Overflows && Sight.VisiblePart(label.Node) != null)
            .Select(label => $"{label.Node.Path}: \"{label.PlainText}\"")];

    /// <summary>Steps until <see cref="Sees"/>.</summary>
    public void WaitForText(string text)
    {
        try
        {
            Until(() => Sees(text), what: $"the text \"{text}\"");
        }
        catch (TimeoutException error)
        {
            throw new TimeoutException($"{error.Message}\n{DescribeScreen()}");
        }
    }

    private IEnumerable<Label> Labels() =>
        Entered().Scene.Root.FindAll<Label>().Where(label => label is { IsLive: true, Alpha: >= Sight.Faint });

    /// <summary>The foremost first. Letter case is ignored, since a style may show a caption in capitals.</summary>
    private List<Label> LabelsSaying(string text)
    {
        var partly = Labels().Where(label => Sight.TextOf(label).Contains(text, StringComparison.OrdinalIgnoreCase))
            .Reverse()
            .ToList();
        var exactly = partly.FindAll(label => Sight.TextOf(label).Trim().Length == text.Length);
        return exactly.Count > 0 ? exactly : partly;
    }

    internal string DescribeScreen() => $"On screen: {string.Join(", ", VisibleTexts().Select(text => $"\"{text}\""))}"
        + string.Concat(UnexpectedErrors.Take(3).Select(line => $"\n{Describe(line)}"));
}
