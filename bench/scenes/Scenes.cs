namespace Amberlane.Bench;

/// <summary>The scenes that are measured. Each gives back what moves it on, to be called with every frame's number.</summary>
internal static class Scenes
{
    private const int FramesPerLine = 150;
    private const int CardCount = 1000;
    private const int CardsPerRow = 2;
    private const float ScrollPerFrame = 40;

    private static readonly string[] Books = ["harbour", "verel", "orchard", "thief", "umbrella", "waltz", "letters"];

    private static readonly string[] Lines =
    [
        "The ferry will not wait for the fog to lift, and neither will I. Are you <b>coming</b>, or shall I row back alone?",
        "My father kept this light for thirty years. He said that it was the only <i>honest</i> thing on the whole coast.",
    ];

    public static string[] ReadingBundles => ["harbour", "l_quay"];

    public static string[] CardBundles => [.. Books.Select(book => book + "_mini_cover")];

    /// <summary>A breathing figure before a location, with drifting lights and a line being typed.</summary>
    /// <param name="panning">Moves the location too, so that every pixel changes in every frame.</param>
    public static Action<int> Reading(Stage stage, bool panning)
    {
        var scene = stage.Open("Reading");
        var (location, line) = (Part(scene, "location"), Part(scene, "line").Get<Label>()!);
        return frame =>
        {
            line.Text = Lines[frame / FramesPerLine % Lines.Length];
            line.VisibleCharacters = frame % FramesPerLine;
            location.AnchoredPosition = new Vector2(panning ? 800 * MathF.Sin(frame / 60f) : 0, 0);
        };
    }

    /// <summary>A thousand cards, two to a row, scrolling at the speed of a brisk flick.</summary>
    public static Action<int> Cards(Stage stage)
    {
        var list = stage.Open("Cards").FindAll<RecyclingList>()[0];
        var covers = Array.ConvertAll(Books, stage.Load<Sprite>);
        list.Fill = (row, view) =>
        {
            for (var column = 0; column < CardsPerRow; column++)
            {
                var (card, index) = (view.Children[column], (row * CardsPerRow) + column);
                Part(card, "cover").Get<Image>()!.Sprite = covers[index % covers.Length];
                Part(card, "title").Get<Label>()!.Text = $"A Letter from the Coast, Volume {index + 1}";
            }
        };
        list.Count = CardCount / CardsPerRow;
        return frame => list.Offset = new Vector2(0, frame * ScrollPerFrame);
    }

    private static Node Part(Node view, string name) => view.FindAll<Graphic>().First(graphic => graphic.Node.Name == name).Node;
}
