/*
 * Binds the paths of the game to the features that answer them, and hands the POST requests to one
 * shared Gateway. Map calls a method for each area, and these describe their routes through small
 * helpers: Get and Unsigned for requests without a session, Read, Change and Progress for signed
 * ones. The last three end in Signed, which registers a SignedRoute. The handlers work on the
 * Visit and Payload they are given, so no player's state is kept here.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Amberlane.Server;

/// <summary>Every request of the game, and the feature that answers it.</summary>
internal sealed class Routes(IEndpointRouteBuilder web, World world)
{
    public const string TimeServicePath = "/timeservice";

    private const string App = "/" + GameServer.AppId;

    private readonly Gateway _gateway = new(world);

    public void Map()
    {
        MapStart();
        MapAccount();
        MapReading();
        MapQuests();
        MapShop();
    }

    private void MapStart()
    {
        // This clock answers in whole seconds and the next one in milliseconds, both as bare text
        // and not as JSON.
        Get(TimeServicePath, _ => world.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), "text/plain");
        Get("/time", _ => world.Now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), "text/plain");
        // The address by which the game reached the server, which behind a tunnel or a forwarded port is not the one it
        // listens on. Only loopback names get this far, so no caller can send the game anywhere else.
        Get(App + "/settings", http => Json.Write(world.Catalogue.Settings.View($"{http.Request.Scheme}://{http.Request.Host}")));
        Get(App + "/config", _ => world.Catalogue.ConfigText);

        // One FrontDoor serves the unsigned requests. They get the envelope itself, since no visit
        // has been found for them, and they run without the transaction and replay check of signed
        // ones.
        var door = new FrontDoor(world);
        Unsigned("/uuid/create", _ => FrontDoor.NewUserId());
        Unsigned("/register", door.Register);
        Unsigned("/login", door.LogIn);
        Unsigned("/log", door.Report);
    }

    private void MapAccount()
    {
        // The view gives null, yet the request still passes through session verification and the
        // saving of the visit.
        Read("/ping", (_, _) => null);
        Read("/profile/get", (v, _) => v.Profile.View());
        Read("/storage/get", (v, p) => v.Storage.Get(p.OwnerId, p.BucketIds));
        Change("/storage/put", (v, p) => v.Storage.Put(p.Buckets));
        Read("/link/check", (v, p) => v.Links.Check(p.SocialId));
        // Params may be missing altogether, in which case the access token is passed on as null.
        Change("/link/commit", (v, p) => v.Links.Commit(p.SocialId, p.Params?.AccessToken, p.ResolveMethod));
    }

    private void MapReading()
    {
        Read(App + "/book/list", (v, _) => v.Shelf.List());
        Change(App + "/book/like", (v, p) => v.Shelf.Like(p.BookId));
        Progress("/book/meet", (v, p) => v.Shelf.Meet(p.BookId, p.CharacterId));
        Progress("/book/reset/sync", (v, p) => v.Chapters.ResetBook(p.BookId));
        Progress("/book/chapter/sync", (v, p) => v.Bookmarks.Merge(p.BookProgresses));
        Progress("/chapter/open/sync", (v, p) => v.Chapters.Open(p.BookId, p.ChapterId));
        Progress("/chapter/finish/sync", (v, p) => v.Chapters.Finish(p.BookId, p.ChapterId));
        Progress("/chapter/reset/sync", (v, p) => v.Chapters.Reset(p.BookId, p.ChapterId));
        Progress("/validate/command/sync", (v, p) =>
            v.Choices.Validate(new(p.BookId, p.ChapterId, p.TypeId, p.CmdId, p.OptionId)));
        // Both steps form a single change: the commands are validated first and the bookmarks
        // moved after. If the first throws, the second does not run.
        Progress("/validate/command/batch", (v, p) =>
        {
            v.Choices.ValidateBatch(p.Cmds);
            v.Bookmarks.Move(p.Currents);
        });
        // The view takes the same three ids as the change and runs after it, so the answer shows
        // the result of the draw.
        Change(App + "/drawings/do",
            (v, p) => v.Lottery.Draw(p.BookId, p.ChapterId, p.CmdId), (v, p) => v.Lottery.View(p.BookId, p.ChapterId, p.CmdId));
    }

    private void MapQuests()
    {
        Read("/quest/list", (v, p) => v.Quests.List(p.Locale));
        Change("/quest/collect", (v, p) => v.Quests.Collect(p.Quest));
        Read("/dailyquest/list", (v, p) => v.DailyQuests.List(p.Locale));
        Change("/dailyquest/collect", (v, p) => v.DailyQuests.Collect(p.Quest));
        Change("/dailyquest/total/collect", (v, _) => v.DailyQuests.CollectTotal());
        Change("/dailyquest/trigger", (v, p) => v.DailyQuests.Trigger(p.Type));
        Read(App + "/drawings/list", (v, p) => v.DrawingQuests.List(p.Locale));
        Change(App + "/drawings/collect", (v, p) => v.DrawingQuests.Collect(p.Quest));
        Read(App + "/calendar", (v, _) => v.Calendar.View());
        // The view runs after the reward has been taken and names the day from the calendar, not
        // from the request.
        Change(App + "/calendar/take", (v, _) => v.Calendar.Take(), (v, _) => new { dayId = v.Calendar.Today });
    }

    private void MapShop()
    {
        Read("/android-payment/list", (v, _) => v.Payments.List());
        Change("/payment/check", (v, p) => v.Payments.Check(p.PaymentId));
        Read("/exclusive/list", (v, p) => v.Offers.List(p.Locale));
        Read("/exclusive/conditions", (v, _) => v.Offers.Conditions());
        Change("/exclusive/conditions/report", (v, p) => v.Offers.Report(p.Type, p.Key, p.Value));
        Change("/offer/buy", (v, p) => v.Offers.MarkBought(p.OfferId));
        Read(App + "/daypass/get", (v, _) => v.DayPasses.View());
        Change(App + "/daypass/activate", (v, p) => v.DayPasses.Activate(p.DayPassId, p.BookId), (v, _) => v.DayPasses.View());
        Change(App + "/daypass/cancel", (v, p) => v.DayPasses.Cancel(p.DayPassId, p.BookId), (v, _) => v.DayPasses.View());
        Read(App + "/moneykeeper/get", (v, _) => v.Moneybox.View());
        Read("/event/list", (v, _) => v.ChapterBonus.View());
        Read("/income/list", (v, _) => v.Incomes.List());
        // The view gets the same ids as the change, so the answer can speak about the incomes that
        // were sent.
        Change("/income/accept", (v, p) => v.Incomes.Accept(p.IncomeIds), (v, p) => v.Incomes.Faults(p.IncomeIds));
        Change(App + "/ironsource/check", (v, p) => v.Adverts.Check(p));
        Change(App + "/trelliso/check", (v, p) => v.Adverts.Check(p));
    }

    /// <summary>
    /// The text is computed anew for each request. Spellings may give two paths: if App were
    /// "/app", then "/app/config" would also be mapped as "/app_test/config".
    /// </summary>
    private void Get(string path, Func<HttpContext, string> text, string contentType = HttpExtensions.JsonType) =>
        Array.ForEach(Spellings(path), spelling => web.MapGet(spelling, http => http.Reply(text(http), contentType)));

    /// <summary>
    /// The path is mapped as it stands, without Spellings, so a path under App would not get its
    /// second form here.
    /// </summary>
    private void Unsigned(string path, Func<Envelope, object?> handler) =>
        web.MapPost(path, http => _gateway.ServeUnsigned(http, path, handler));

    /// <summary>
    /// A null change marks the route as read-only for Gateway, which then neither looks for an
    /// earlier answer nor keeps this one.
    /// </summary>
    private void Read(string path, Func<Visit, Payload, object?> view) => Signed(new(path, null, view));

    /// <summary>
    /// Without a view the payload of the answer is null, and the code alone tells the game how it
    /// went.
    /// </summary>
    private void Change(string path, Action<Visit, Payload> change, Func<Visit, Payload, object?>? view = null) =>
        Signed(new(path, change, view ?? ((_, _) => null)));

    /// <summary>
    /// Adds App to the path, so callers leave it out, and answers with the progress of the books as
    /// it stands after the change.
    /// </summary>
    private void Progress(string path, Action<Visit, Payload> change) =>
        Change(App + path, change, (v, _) => new { bookProgresses = v.Shelf.Progress() });

    /// <summary>
    /// Both spellings share one route object, whose Path is the plain form. Log lines and the
    /// replay key therefore do not depend on which spelling was called.
    /// </summary>
    private void Signed(SignedRoute route) =>
        Array.ForEach(Spellings(route.Path), spelling => web.MapPost(spelling, http => _gateway.ServeSigned(http, route)));

    // A game that has this server as its development server knows the application under a second id.
    private static string[] Spellings(string path) =>
        path.StartsWith(App, StringComparison.Ordinal) ? [path, path.Insert(App.Length, "_test")] : [path];
}
