/*
 * Checks a book's data against what it refers to. CheckConfig runs once per book, before its
 * chapters, and goes through the records, pictures, reputations and chapter ids. CheckChapterData
 * runs for each chapter whose graph could be read: EntriesOf flattens the chapter's typed lists,
 * TypeOf tells which command each entry expects at its vertex, and OptionsOf yields the options
 * that CheckOption then judges. Faults are added to the shared problem list and the check goes on;
 * _reputationOwners carries over from book to book.
 */
namespace Amberlane.Game.Tests;

// What a book's data names: looks, items, reputations, and the options of its chapters.
internal sealed partial class LibraryCheck
{
    private void CheckConfig(Book book)
    {
        var config = book.Config;
        // The cast to the base type lets lists of different records be joined into one sequence,
        // as only the id and the two text keys are needed here.
        foreach (var record in config.Characters.Cast<BaseData>().Concat(config.Bodies).Concat(config.Clothes).Concat(config.Hairs)
                     .Concat(config.Items).Concat(config.Achievements).Concat(config.Reputations))
        {
            RequireTerm(book, record.NameKey, WhereIn(book, record.Id));
            RequireTerm(book, record.DescriptionKey, WhereIn(book, record.Id));
        }

        // Gathers sprite names from both sides: the ids that characters refer to and the ids that
        // the records declare. Each face counts once per emotion, so a face "anna" asks for
        // "anna_neutral", "anna_wonder" and so on.
        var looks = config.Characters.SelectMany(who => new[] { who.BodyId, who.ClothId, who.HairId })
            .Concat(config.Bodies.Select(body => body.Id)).Concat(config.Clothes.Select(cloth => cloth.Id))
            .Concat(config.Hairs.Select(hair => hair.Id)).Concat(config.Hairs.Select(hair => hair.HairBackId))
            .Concat(config.Items.Select(item => item.Id))
            .Concat(from face in config.Faces from emotion in Emotions select $"{face.Id}_{emotion}");
        // OfType drops the nulls, so a look that is left out asks for no sprite, and Distinct
        // keeps a shared one from being reported twice.
        foreach (var sprite in looks.OfType<string>().Distinct())
        {
            // The data holds the face's id without its emotion, so "anna_smile" must be searched
            // for as "anna" to find its line.
            RequireSprite(book.Id, book.Id, sprite, WhereIn(book, sprite.Split('_')[0] == sprite ? sprite : TrimEmotion(sprite)));
        }

        foreach (var reputation in config.Reputations)
        {
            var where = WhereIn(book, reputation.Id);
            // The owners outlive this call, so an id must be unique over the books checked by one
            // instance, whatever its case. The first book keeps the id, and the message names that
            // book.
            if (!_reputationOwners.TryAdd(reputation.Id.ToLowerInvariant(), book.Id))
            {
                Report(where, $"the reputation \"{reputation.Id}\" is also one of {_reputationOwners[reputation.Id.ToLowerInvariant()]}");
            }

            if (string.IsNullOrEmpty(reputation.RelatedCharacterId) || !Has(config.Characters, reputation.RelatedCharacterId))
            {
                Report(where, $"the reputation \"{reputation.Id}\" belongs to no character of the book");
            }

            // A reputation without an alias stands for itself and passes. One with an alias stands
            // for a change to the reputation it names, by 1 or -1 and no other amount.
            if (reputation.Alias != null && (!config.IsReputation(reputation.Alias) || reputation.AliasCount is not (1 or -1)))
            {
                Report(where, $"the reputation \"{reputation.Id}\" must raise or lower another one by 1");
            }

            // Seven sprites for each reputation: its own icon, and the interface name with each of
            // six endings, the first of them empty. A null icon becomes "" so that it is looked up
            // and reported like any other miss.
            foreach (var icon in new[] { reputation.IconName }.Concat(ReputationIcons.Select(end => reputation.UiIconName + end)))
            {
                RequireUiSprite(icon ?? "", where);
            }
        }

        // The characters window draws each one's emblem beside the others, where one without its level looks broken.
        foreach (var entry in config.CharactersWindowData?.ItemData ?? [])
        {
            // The window names a character, not a reputation. The way leads through the
            // character's first reputation with an alias to the one that the alias names, and that
            // one must have levels.
            var shown = Array.Find(config.Reputations, each => each.RelatedCharacterId == entry.CharacterId && each.Alias != null);
            if (Reputation(config, shown?.Alias) is { Level: false } plain)
            {
                Report(WhereIn(book, plain.Id), $"the reputation \"{plain.Id}\" of {entry.CharacterId} in the characters window counts no levels");
            }
        }

        foreach (var data in config.Cmds)
        {
            if (!ChapterId().IsMatch(data.ChapterId ?? ""))
            {
                Report(WhereIn(book, data.ChapterId ?? "ChapterId"), $"\"{data.ChapterId}\" is no chapter id");
            }
        }
    }

    /// <summary>Looks up as the game does, without the error that the game logs for a miss.</summary>
    private static bool Has(IEnumerable<BaseData> records, string? id) =>
        records.Any(record => string.Equals(record.Id, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Asks IsReputation first, so an unknown id gives null here and FindReputation is called only
    /// for ids that exist.
    /// </summary>
    private static ReputationData? Reputation(BookConfigData config, string? id) => config.IsReputation(id) ? config.FindReputation(id) : null;

    /// <summary>
    /// Cuts the emotion and the underscore before it: "anna_flirty" loses 6 + 1 characters and
    /// leaves "anna". A name that ends in no known emotion comes back whole.
    /// </summary>
    private static string TrimEmotion(string sprite) =>
        Emotions.FirstOrDefault(emotion => sprite.EndsWith("_" + emotion, StringComparison.Ordinal)) is { } found
            ? sprite[..^(found.Length + 1)]
            : sprite;

    /// <summary>The options of a command's data, each with its index, which is also the edge it continues on.</summary>
    private static IEnumerable<(int Index, OptionData Option)> OptionsOf(VertexData data) => data switch
    {
        SelectCharacterOptionCmdData characters => characters.CharacterOptions.Select((each, index) => (index, each.Option)),
        MultipleItemMenuCmdData items => items.ItemOptions.SelectMany((each, index) =>
            new[] { (2 * index, each.OptionA), (2 * index + 1, each.OptionB) }),
        SayCmdData line => [(0, new OptionData { Reward = line.Reward })],
        MenuVertexData menu => menu.Options.Select((each, index) => (index, each)),
        _ => [],
    };

    /// <summary>
    /// Flattens the typed lists into one sequence. A list added here needs its own arm in TypeOf,
    /// or its entries are taken for drawings, and one in OptionsOf if it has options to check.
    /// </summary>
    private static IEnumerable<VertexData> EntriesOf(CmdData data) =>
        new IEnumerable<VertexData>[]
        {
            data.SelectItemCmdData, data.SelectOptionCmdData, data.SayMenuCmdData, data.SelectCharacterOptionCmdData,
            data.ItemMenuCmdData, data.MultipleItemMenuCmdData, data.SayCmdData, data.SayMenuMiddleCmdData,
            data.LockPickingMiniGameCmdData, data.DrawingCmdData,
        }.SelectMany(entries => entries);

    /// <summary>The command type that an entry of the data belongs to.</summary>
    private static CmdType TypeOf(VertexData data) => data switch
    {
        SelectItemCmdData => CmdType.SelectItem,
        SelectOptionCmdData => CmdType.SelectOption,
        SayMenuCmdData => CmdType.SayMenu,
        SelectCharacterOptionCmdData => CmdType.SelectCharacterOption,
        ItemMenuCmdData => CmdType.ItemMenu,
        MultipleItemMenuCmdData => CmdType.MultipleItemMenu,
        SayCmdData => CmdType.Say,
        SayMenuMiddleCmdData => CmdType.SayMenuMiddle,
        LockPickingMiniGameCmdData => CmdType.MiniGame,
        _ => CmdType.Drawing,
    };

    /// <summary>Checks what the chapter's data says of its vertices against the chapter's commands.</summary>
    private void CheckChapterData(Book book, string chapterId, Graph graph, Func<string, string> where)
    {
        // A chapter may do without data, so finding none is no fault.
        var data = book.Config.FindCmdForChapter(chapterId);
        if (data == null)
        {
            return;
        }

        foreach (var entry in EntriesOf(data))
        {
            var vertex = graph.FindVertex(entry.CmdId);
            var at = WhereIn(book, entry.CmdId);
            // The pattern comes first because it also rules out a null vertex, whose fields could
            // not be read. After a mismatch the entry is left, since the checks below rely on a
            // vertex of the right type.
            if (vertex is not { HasCmdLine: true } || ChapterFile.TypeOf(vertex.Fields()) != TypeOf(entry))
            {
                Report(at, $"{chapterId} has no {TypeOf(entry)} at {entry.CmdId}");
                continue;
            }

            // The index was given before the empty options are dropped, so a gap does not shift
            // the numbers of those after it.
            foreach (var (index, option) in OptionsOf(entry).Where(each => each.Option != null))
            {
                RequireTerm(book, option.NameKey, at);
                RequireTerm(book, option.DescriptionKey, at);
                CheckOption(book, entry, vertex, index, option, at);
            }

            if (entry is DrawingCmdData drawing)
            {
                // The keys are location names without their "l_", and bundle, atlas and sprite
                // share the full name. CheckNamedBundles uses the same keys to refuse an
                // illustration as a place.
                foreach (var illustration in drawing.Items.Keys)
                {
                    RequireSprite("l_" + illustration, "l_" + illustration, "l_" + illustration, at);
                }
            }

            // Each item has two answers, on edges 2n and 2n + 1. Three items take edges 0 to 5, so
            // the vertex needs a seventh to leave by.
            if (entry is MultipleItemMenuCmdData multiple && vertex.Edges.Count < (2 * multiple.ItemOptions.Length) + 1)
            {
                Report(where(vertex.Name), $"{vertex.Name} needs an edge for each answer and one to leave by");
            }

            if (entry is SelectCharacterOptionCmdData characters && vertex.Edges.Count < characters.CharacterOptions.Length)
            {
                Report(where(vertex.Name), $"{vertex.Name} needs an edge for each character");
            }
        }
    }

    private void CheckOption(Book book, VertexData entry, GraphVertex vertex, int index, OptionData option, string at)
    {
        var config = book.Config;
        // A reward that is no reputation passes this block unchecked.
        if (option.Reward is { Id: { } rewardId } && Reputation(config, rewardId) is { } reputation)
        {
            if (reputation.Alias == null)
            {
                Report(at, $"the reward \"{rewardId}\" must name a reputation that raises or lowers another one");
            }

            // A line may reward a reputation of "You", or else only that of its own speaker, and
            // then only when it is spoken from the "Right". Fields too short for the pattern count
            // as a mismatch and are reported.
            if (entry is SayCmdData && reputation.RelatedCharacterId != "You"
                && !(vertex.Fields() is [_, "Right", _, var speaker, ..] && speaker == reputation.RelatedCharacterId))
            {
                Report(at, $"the line at {vertex.Name} cannot give \"{rewardId}\": it is not the heroine's, nor its speaker's");
            }
        }

        // The opposite of the rule for rewards: a reward names a reputation with an alias, a gate
        // one without.
        if (option.ItemCountToEnable is { Id: { } gate } && Reputation(config, gate) is { Alias: not null })
        {
            Report(at, $"the gate \"{gate}\" must name the reputation itself, not what raises it");
        }

        if (!string.IsNullOrEmpty(option.AchievementId) && !Has(config.Achievements, option.AchievementId))
        {
            Report(at, $"no achievement \"{option.AchievementId}\"");
        }

        // An option without a cost is free and passes; a cost that is given must be at least 1.
        if (option.Cost is { Count: <= 0 })
        {
            Report(at, $"option {index} of {vertex.Name} has a price of nothing");
        }
    }
}
