/*
 * Checks a chapter file in two forms: the source gives line numbers for the messages, and the text
 * in the built bundle gives the graph. CheckChapter reads both, stops early if there is no graph
 * to walk, and otherwise passes each command to CheckCommand, which checks fields and edges and
 * then lets CheckNamedBundles look up what the command names. Afterwards it compares the book's
 * data with the graph and follows the story from the start for two rules about order: a place
 * before the first text, and an open dressing room before its tutorial.
 */
using System.Globalization;

namespace Amberlane.Game.Tests;

// A chapter's file: its graph, and what its commands name.
internal sealed partial class LibraryCheck
{
    /// <summary>The reading screen's width, and a pan of 850 to either side.</summary>
    private const float PannedWidth = 1152 + (2 * 850);

    /// <summary>
    /// The commands that CheckOpening counts as something to read; any of them needs a location
    /// before it.
    /// </summary>
    private static readonly CmdType[] Lines =
    [
        CmdType.Say, CmdType.SayMenu, CmdType.SayMenuMiddle, CmdType.SelectOption, CmdType.ItemMenu, CmdType.MultipleItemMenu,
        CmdType.PlayerInput, CmdType.SelectItem, CmdType.SelectCharacterOption,
    ];

    /// <summary>
    /// The order matters: a missing bundle, an unreadable graph or a start without a command each
    /// end the check, because the later steps walk the graph from its start.
    /// </summary>
    private void CheckChapter(Book book, string file)
    {
        var chapterId = Path.GetFileNameWithoutExtension(file);
        var source = File.ReadAllLines(file);
        var vertexLines = new Dictionary<string, int>();
        // Apart from lines that start with "#", the file alternates between an edge line and a
        // command line. The count goes up only for lines that are neither blank nor "#", so even
        // counts are edge lines, and "V1-V2-V3" records V1. If a name comes twice, its first line
        // is kept.
        for (var (line, pairs) = (0, 0); line < source.Length; line++)
        {
            if (source[line].Trim().Length == 0)
            {
                Report($"{Short(file)}:{line + 1}", "a blank line");
            }
            else if (!source[line].StartsWith('#') && pairs++ % 2 == 0)
            {
                vertexLines.TryAdd(source[line].Split('-')[0], line + 1);
            }
        }

        string Where(string vertex) => $"{Short(file)}:{vertexLines.GetValueOrDefault(vertex, 1)}";

        if (!ChapterId().IsMatch(chapterId))
        {
            Report(Short(file), $"\"{chapterId}\" is no chapter id");
        }

        // The graph comes from the built text, while the line numbers come from the source, so the
        // bundles must be built from the present source for the two to agree.
        var text = Load<string>(book.Id + "_data", "cmd_" + chapterId);
        if (text == null)
        {
            Report(Short(file), $"the chapter is not in the bundle {book.Id}_data");
            return;
        }

        Graph graph;
        try
        {
            graph = ChapterFile.Read(text);
        }
        catch (FormatException error)
        {
            Report(Short(file), error.Message);
            return;
        }

        var start = graph.FindVertex(ChapterFile.StartVertexName)!;
        if (!start.HasCmdLine)
        {
            Report(Short(file), "the chapter does not start at V1");
            return;
        }

        var reached = start.Reachable();
        // A command without edges ends the chapter, and there must be exactly one, so both a
        // chapter that only loops and one with two endings are reported.
        var ends = graph.Commands().Where(vertex => vertex.Edges.Count == 0).ToList();
        if (ends.Count != 1)
        {
            Report(Short(file), $"the chapter has {ends.Count} ends: {string.Join(", ", ends)}");
        }

        foreach (var vertex in graph.Commands())
        {
            // A vertex that cannot be reached is reported and still checked, so its other faults
            // show up in the same run.
            if (!reached.Contains(vertex))
            {
                Report(Where(vertex.Name), $"nothing leads to {vertex.Name}");
            }

            CheckCommand(book, vertex, source[vertexLines[vertex.Name] - 1].Split('-'), Where(vertex.Name));
        }

        CheckChapterData(book, chapterId, graph, Where);
        CheckOpening(start, Short(file));
        CheckDressingRoomTutorial(start, Where);
    }

    private void CheckCommand(Book book, GraphVertex vertex, string[] edgeLine, string where)
    {
        // Compares the names on the source's edge line with the graph. A name is at fault if the
        // graph has no edge to it or if its vertex has no command; the first test also guards the
        // second, which needs the edge to exist.
        foreach (var name in edgeLine.Skip(1).Where(name => vertex.Edges.TrueForAll(edge => edge.ConnectedVertex.Name != name)
                                                             || !vertex.Edges.Find(edge => edge.ConnectedVertex.Name == name)!.ConnectedVertex.HasCmdLine))
        {
            Report(where, $"{vertex.Name} leads to {name}, which has no command");
        }

        var fields = vertex.Fields();
        CmdType type;
        try
        {
            // With an unknown command there is no telling what its fields mean, so the checks of
            // this vertex end here.
            type = ChapterFile.TypeOf(fields);
        }
        catch (ArgumentException error)
        {
            Report(where, error.Message);
            return;
        }

        // For each type: the fields that hold terms, the fields that hold character ids, and the
        // fewest edges it needs. Field 0 is the command itself. A timed menu needs one edge more
        // than its answer slots, 4 for 3 or 6 for 5. Otherwise the last answer shown decides: "a",
        // "null", "b" needs 3 edges, as the gap keeps its place.
        var (terms, characters, edges) = type switch
        {
            CmdType.Say => (new[] { 2 }, new[] { 3 }, 1),
            CmdType.SayMenu => ([1, 4, 5, 6], [2], Timed(fields, 7) ? 4 : Answers(fields, 4, 3)),
            CmdType.SayMenuMiddle => ([1, 4, 5, 6, 7, 8], [], Timed(fields, 9) ? 6 : Answers(fields, 4, 5)),
            CmdType.SelectOption => ([1, 4, 5], [2], Answers(fields, 4, 2)),
            CmdType.ItemMenu => ([1, 5, 6], [], Answers(fields, 5, 2)),
            CmdType.MultipleItemMenu => ([1], [], 1),
            CmdType.PlayerInput => ([3], [2], 1),
            CmdType.SetItem => (fields is [_, "name", ..] ? [2] : [], [3], 1),
            CmdType.CharacterProperties => ([7], [], 1),
            CmdType.ShotCharacter => ([], [1], 1),
            CmdType.RedirectVertexForItem or CmdType.RedirectVertexForExternalItem or CmdType.MiniGame => ([], [], 2),
            _ => (Array.Empty<int>(), Array.Empty<int>(), 1),
        };

        // Must run before the fields are read by index below. Only the first missing field is
        // reported.
        foreach (var field in terms.Concat(characters).Where(field => field >= fields.Length))
        {
            Report(where, $"{vertex.Name} lacks its field {field}");
            return;
        }

        foreach (var field in terms)
        {
            RequireTerm(book, fields[field], where);
        }

        // The title of a middle menu is a character's name, or else a term.
        if (type == CmdType.SayMenuMiddle && !Has(book.Config.Characters, fields[2]))
        {
            RequireTerm(book, fields[2], where);
        }

        // "null" and an empty field both mean that no character is named.
        foreach (var id in characters.Select(field => fields[field]).Where(id => id is not ("null" or "")))
        {
            if (!Has(book.Config.Characters, id))
            {
                Report(where, $"no character \"{id}\"");
            }
        }

        // No edges at all marks the end of the chapter, which CheckChapter counts, and edges
        // beyond the need are allowed.
        if (vertex.Edges.Count is var count && count > 0 && count < edges)
        {
            Report(where, $"{vertex.Name} has {count} edges where its {type} needs {edges}");
        }

        CheckNamedBundles(book, type, fields, where);
    }

    /// <summary>
    /// One case at most runs for a command. Those with a "when" match only if the thing is missing,
    /// so a command that matches nothing has passed.
    /// </summary>
    private void CheckNamedBundles(Book book, CmdType type, string[] fields, string where)
    {
        switch (type, fields)
        {
            // These three kinds name a location in field 2. Other kinds go on to the next case,
            // which only asks whether the kind exists.
            case (CmdType.SetLocation, [_, "Set" or "Flash" or "Replace", var location, ..]):
                RequireSprite("l_" + location, "l_" + location, "l_" + location, where);
                // A missing bundle or sprite gives no background here, so it is reported once, by
                // the line above, and not also as too narrow. The limit is 1152 + 1700 = 2852,
                // which itself passes.
                if (Load<SpriteAtlas>("l_" + location, "l_" + location)?.Find("l_" + location) is { } background
                    && background.Size.X < PannedWidth && location != "black_location")
                {
                    Report(where, $"\"{location}\" is {background.Size.X} wide, too narrow to pan from one side to the other");
                }

                // Searches the drawings of all the book's chapters, not just of this one.
                if (book.Config.Cmds.SelectMany(data => data.DrawingCmdData).Any(drawing => drawing.Items.ContainsKey(location)))
                {
                    Report(where, $"\"{location}\" is an illustration, not a place");
                }

                break;
            // Given a string, IsDefined compares names exactly, so a kind in the wrong case is
            // reported too.
            case (CmdType.SetLocation, [_, var kind, ..]) when !Enum.IsDefined(typeof(Enums.SetLocationCmdType), kind):
                Report(where, $"\"{kind}\" is no way to change the location");
                break;
            case (CmdType.LayerLocation, [_, var location, _, ..]) when Load<Template>("l_" + location, "layer_location") == null:
                Report(where, $"the location \"{location}\" has no layers");
                break;
            case (CmdType.ShotCharacter, [_, _, _, var location, ..]):
                RequireSprite("l_" + location, "l_" + location, "l_" + location, where);
                break;
            case (CmdType.SetMusic, [_, var music, ..]) when Load<AudioClip>(music, music) == null:
                Report(where, $"no music \"{music}\"");
                break;
            case (CmdType.SetSound, [_, _, var sound, ..]) when Load<AudioClip>(sound, sound) == null:
                Report(where, $"no sound \"{sound}\"");
                break;
            // A reputation with an alias only changes another one and so has no amount of its own
            // to compare; the condition must name the one behind it.
            case (CmdType.RedirectVertexForItem, [_, "reputation", var id, ..]) when Reputation(book.Config, id) is null or { Alias: not null }:
                Report(where, $"\"{id}\" is no reputation of the book that can be checked");
                break;
            case (CmdType.RedirectVertexForItem, [_, "achievement", var id, ..]) when !Has(book.Config.Achievements, id):
                Report(where, $"no achievement \"{id}\"");
                break;
            case (CmdType.RedirectVertexForItem, [_, "cloth", var id, ..]) when !Has(book.Config.Clothes, id):
                Report(where, $"no cloth \"{id}\"");
                break;
            case (CmdType.RedirectVertexForItem, [_, "hair", var id, ..]) when !Has(book.Config.Hairs, id):
                Report(where, $"no hair \"{id}\"");
                break;
            // Looks for the other chapter among the source files, not in a bundle. The book is
            // tested first, so the path is tried only for a known one.
            case (CmdType.RedirectVertexForExternalItem, [_, var otherBook, var otherChapter, ..])
                when !BookIds.Contains(otherBook) || !File.Exists(Path.Combine(Repository.Content, "books", otherBook, "chapters", otherChapter + ".txt")):
                Report(where, $"there is no chapter {otherChapter} of \"{otherBook}\" to remember");
                break;
            case (CmdType.Say, [_, var anchor, ..]) when !Enum.IsDefined(typeof(Enums.SayDialogAnchor), anchor):
                Report(where, $"\"{anchor}\" is no side to speak from");
                break;
        }
    }

    /// <summary>The chapter shows a place before the first thing that the reader reads.</summary>
    private void CheckOpening(GraphVertex start, string file)
    {
        // Follows the first edge of each vertex until a location, a line to read or the end of the
        // way. The location is tested first, and reaching it settles the matter.
        for (var vertex = start; vertex != null; vertex = vertex.Edges.FirstOrDefault()?.ConnectedVertex)
        {
            var fields = vertex.Fields();
            if (ChapterBundles.Location(fields) != null)
            {
                return;
            }

            if (Lines.Contains(ChapterFile.TypeOf(fields)))
            {
                Report(file, $"{vertex.Name} comes before any location is set");
                return;
            }
        }
    }

    /// <summary>The tutorial leads to the dressing room, so no way may reach it before the room is opened.</summary>
    private void CheckDressingRoomTutorial(GraphVertex start, Func<string, string> where)
    {
        // Holds the vertices that can be reached with the room still closed. Adding to the set
        // doubles as the filter, so each vertex is pushed once and loops in the story come to an
        // end.
        var (seen, open) = (new HashSet<GraphVertex> { start }, new Stack<GraphVertex>([start]));
        while (open.TryPop(out var vertex))
        {
            switch (vertex.Fields())
            {
                case ["CMD_EnableDressingRoom", var enabled, ..] when enabled.Equals("true", StringComparison.OrdinalIgnoreCase):
                    // Goes on with the next vertex on the stack without following this one's
                    // edges, as everything behind it has the room open. If V1 leads to the
                    // tutorial V4 both by an opening V2 and by a plain V3, V4 is still found
                    // through V3.
                    continue;
                case ["CMD_DressingRoomTutor", ..]:
                    Report(where(vertex.Name), $"the dressing room is not open yet at its tutorial, {vertex.Name}");
                    continue;
            }

            foreach (var next in vertex.Edges.Select(edge => edge.ConnectedVertex).Where(seen.Add))
            {
                open.Push(next);
            }
        }
    }

    /// <summary>
    /// A field that is missing, is no number or is not above 0 means no time limit. The invariant
    /// culture keeps "2.5" the same number on every machine.
    /// </summary>
    private static bool Timed(string[] fields, int field) =>
        fields.Length > field && float.TryParse(fields[field], CultureInfo.InvariantCulture, out var seconds) && seconds > 0;

    /// <summary>One more than the index of the last answer that is shown.</summary>
    private static int Answers(string[] fields, int first, int count) =>
        Enumerable.Range(0, count).LastOrDefault(index => first + index < fields.Length && fields[first + index] != "null", -1) + 1;
}
