/*
 * The constructor does all the planning, in a fixed order: the interface, the command packs, the
 * server's files, then the books. Each step declares bundles through Bundle, which enters them in
 * one dictionary, so names are shared across the whole plan. Books come last because they look up
 * which packs exist and may replace server files. Bad or repeated names are gathered as problems
 * and do not stop the plan.
 */
namespace Amberlane.Bundler;

/// <summary>The rule by which folders become bundles. Whatever the game can ask for exists, if only as an empty bundle.</summary>
internal sealed partial class ContentPlan
{
    private const string DefaultCommands = "default";

    private readonly SourceTree _tree;
    private readonly Problems _problems;
    private readonly Dictionary<string, BundlePlan> _bundles = [];

    public ContentPlan(SourceTree tree, Problems problems)
    {
        (_tree, _problems) = (tree, problems);
        PlanInterface();
        foreach (var variant in tree.Folders("commands").Where(folder => folder != DefaultCommands))
        {
            PlanCommands(variant, variant);
        }

        foreach (var file in tree.Under("server", ".json"))
        {
            // The folder's own name is cut off: "server/shop/prices.json" is entered as
            // "shop/prices.json".
            ServerFiles[file.Path["server/".Length..]] = file;
        }

        PlanBooks();
    }

    public IEnumerable<BundlePlan> Bundles => _bundles.Values;

    /// <summary>The files that the server reads as they are, by their paths in its folder.</summary>
    public Dictionary<string, SourceFile> ServerFiles { get; } = [];

    private void PlanInterface()
    {
        Bundle(Engine.Bundles.AppName).Views("app", _tree.Under("app")).Table("app_localization", _tree.Under("app", ".csv"));
        Bundle("sprite_storage_ui_v7")
            .Atlas("ui_rgb", _tree.Under("ui/rgb"))
            .Atlas("ui_rgba", _tree.Under("ui/rgba").Concat(InEveryBook("ui")));
        Bundle("sprite_storage_mini_book_covers_v3").Atlas("mini_book_covers", InEveryBook("mini_cover"));
        Bundle("book_store_windows_v16").Templates(_tree.Under("windows"));
        Bundle("book_store_sounds").Clips(_tree.Under("sounds", BundlePlan.Sounds));
        Bundle("book_store_data_v2")
            .Table("menu_localization", _tree.Under("terms/menu", ".csv"))
            .Table("main_localization", _tree.Under("terms/main", ".csv"))
            .Text("game_settings", _tree.Find("terms/game_settings.json"));
        PlanCommands("cmd_pack_default_v7", DefaultCommands);
    }

    private void PlanCommands(string bundle, string folder)
    {
        var own = _tree.Under($"commands/{folder}").ToList();
        // A pack's own file replaces the default of the same role, which would otherwise be
        // reported as a clash. For the default pack itself, nothing is left to inherit.
        var inherited = _tree.Under($"commands/{DefaultCommands}").ExceptBy(own.Select(Role), Role);
        Bundle(bundle).Views("cmd_pack", [.. inherited, .. own]);

        // Pictures match whatever their format, so an own ok.png replaces the default ok.svg,
        // while ok.xml is a template and stays.
        static (string, bool) Role(SourceFile file) => (file.Name, file.Extension == ".xml");
    }

    private BundlePlan Bundle(string name)
    {
        var bundle = new BundlePlan(name, _problems);
        if (!BundleFile.IsPlainName(name))
        {
            _problems.Add(name, "not a name that a bundle can have.");
        }
        else if (!_bundles.TryAdd(name, bundle))
        {
            _problems.Add(name, "two books, locations, sounds or command packs would make a bundle of this name.");
        }

        // A refused bundle is returned too, so that callers can go on chaining, but it never
        // appears in Bundles.
        return bundle;
    }
}
