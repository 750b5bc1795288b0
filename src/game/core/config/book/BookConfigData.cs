/*
 * Holds one book's lists as the document gives them, with caches for finding their records by id.
 * ConfigManager reads the document and calls CacheData before it adds the book to its dictionary;
 * until that call every lookup misses. CacheData fills one IdCache per indexed list, and the Find
 * methods ask those caches, ignoring letter case and giving null for a miss.
 */
namespace Amberlane.Game;

/// <summary>One book's characters, looks, items, places and command data. A lookup that misses logs an error.</summary>
public sealed class BookConfigData : IRecord
{
    public CharactersWindowData? CharactersWindowData;
    public CharacterData[] Characters = [];
    public BodyData[] Bodies = [];
    /// <summary>
    /// Faces have no cache below, so nothing here finds a face by id or notices duplicates among
    /// them.
    /// </summary>
    public FaceData[] Faces = [];
    public ClothData[] Clothes = [];
    public HairData[] Hairs = [];
    public BaseData[] Items = [];
    public CmdData[] Cmds = [];
    public LocationData[] Locations = [];
    public AchievementData[] Achievements = [];
    public ReputationData[] Reputations = [];

    /// <summary>
    /// With twinsFail, ids such as Anna and anna in one list make CacheData throw, which keeps the
    /// book out of ConfigManager's Books.
    /// </summary>
    private readonly IdCache<CharacterData> _cachedCharacters = new("character", twinsFail: true);
    private readonly IdCache<BodyData> _cachedBodies = new("body", twinsFail: true);
    private readonly IdCache<ClothData> _cachedClothes = new("cloth", twinsFail: true);
    private readonly IdCache<HairData> _cachedHairs = new("hair", twinsFail: true);
    private readonly IdCache<BaseData> _cachedItems = new("item", twinsFail: true);
    private readonly IdCache<LocationData> _cachedLocations = new("location", twinsFail: true);
    private readonly IdCache<AchievementData> _cachedAchievements = new("achievement", twinsFail: true);
    private readonly IdCache<CmdData> _cachedCmds = new("cmd", twinsFail: true);
    private readonly IdCache<ReputationData> _cachedReputations = new("reputation", twinsFail: true);

    /// <exception cref="InvalidDataException">
    /// Two records of one list have one id in any letter case; the lists after it are not cached.
    /// </exception>
    public void CacheData()
    {
        // Fill empties its cache first, so a repeated CacheData does not clash with the earlier
        // run. A list changed later needs such a repeat before the lookups see the change. A null
        // list counts as empty.
        _cachedCharacters.Fill(Characters, IdOf);
        _cachedBodies.Fill(Bodies, IdOf);
        _cachedClothes.Fill(Clothes, IdOf);
        _cachedHairs.Fill(Hairs, IdOf);
        _cachedItems.Fill(Items, IdOf);
        _cachedLocations.Fill(Locations, IdOf);
        _cachedAchievements.Fill(Achievements, IdOf);
        // Command data is keyed by chapter, so two records for one chapter clash like two equal
        // ids.
        _cachedCmds.Fill(Cmds, cmds => cmds.ChapterId);
        _cachedReputations.Fill(Reputations, IdOf);

        static string IdOf(BaseData record) => record.Id;
    }

    /// <summary>
    /// A null id is a miss like any other here and in the lookups below: it logs an error and gives
    /// null.
    /// </summary>
    public CharacterData? FindCharacter(string? id) => _cachedCharacters.Find(id);

    public BodyData? FindBody(string? id) => _cachedBodies.Find(id);

    public ClothData? FindCloth(string? id) => _cachedClothes.Find(id);

    public HairData? FindHair(string? id) => _cachedHairs.Find(id);

    public BaseData? FindItem(string? id) => _cachedItems.Find(id);

    public LocationData? FindLocation(string? id) => _cachedLocations.Find(id);

    public AchievementData? FindAchievement(string? id) => _cachedAchievements.Find(id);

    public CmdData? FindCmdForChapter(string? chapterId) => _cachedCmds.Find(chapterId);

    public ReputationData? FindReputation(string? id) => _cachedReputations.Find(id);

    /// <summary>Tells a reward that raises a reputation from one that gives an item; it logs nothing.</summary>
    public bool IsReputation(string? id) => _cachedReputations.Peek(id) != null;
}
