namespace Amberlane.Game;

/// <summary>The reminders' texts in one language. They are built in: focus can be lost before any table arrives.</summary>
internal sealed record ReminderTexts(
    string EnergyTitle,
    string EnergyText,
    string RewardTitle,
    string RewardText,
    string ComebackTitle,
    (int Hours, string Text)[] Comebacks)
{
    /// <summary>English for an unknown code.</summary>
    public static ReminderTexts For(string languageCode) => languageCode switch
    {
        "ru" => new(
            "Ключи восстановлены!", "Пришло время пройти ещё одну главу!",
            "Твоя награда ждет тебя", "Получи больше наград и пройди новые главы!",
            "Подходящее время почитать!",
            [
                (24, "Романтические приключения ждут тебя!"),
                (48, "Узнай, чем закончится история твоей любви!"),
                (72, "Новые главы романтических историй ждут тебя!"),
                (168, "Твоя библиотека пополнилась новыми историями!"),
            ]),
        "de" => new(
            "Schlüssel wiederhergestellt", "Es wird Zeit, ein anderes Kapitel aufzuschlagen!",
            "Belohnung einsammeln", "Mehr Belohnungen bekommen und neue Kapitel spielen!",
            "Ein guter Zeitpunkt zum Lesen!",
            [
                (24, "Romantische Abenteuer warten auf dich!"),
                (48, "Finde heraus wie deine Liebesgeschichte endet!"),
                (72, "Neue Kapitel einer romantischen Geschichte warten auf dich!"),
                (168, "Deine Bibliothek ist gefüllt mit neuen Geschichten!"),
            ]),
        "fr" => new(
            "Clés restaurées", "Il est temps de jouer un autre chapitre !",
            "Obtiens des récompenses", "Obtiens plus de récompenses et découvre de nouveaux chapitres !",
            "C'est le moment idéal de lire !",
            [
                (24, "Des aventures romantiques t'attendent !"),
                (48, "Découvre comment se finit ton histoire d'amour !"),
                (72, "De nouveaux chapitres d'histoires romantiques t'attendent !"),
                (168, "Ta bibliothèque déborde d'histoires inédites !"),
            ]),
        "pt" => new(
            "Chaves recuperadas", "É hora de jogar outro capítulo!",
            "Resgate recompensas", "Ganhe mais recompensas e jogue novos capítulos!",
            "É uma boa hora para ler!",
            [
                (24, "Aventuras românticas esperam você!"),
                (48, "Descubra como termina sua história de amor!"),
                (72, "Novos capítulos de histórias românticas esperam você!"),
                (168, "Sua biblioteca está repleta de novas histórias!"),
            ]),
        "es" => new(
            "Llaves restauradas", "¡Es hora de jugar otro capítulo!",
            "Obtener recompensas", "¡Obtén más recompensas y juega a nuevos capítulos!",
            "¡Es buen momento para leer!",
            [
                (24, "¡Te esperan aventuras románticas!"),
                (48, "¡Te esperan aventuras románticas!"),
                (72, "¡Descubre cómo termina tu historia de amor!"),
                (168, "¡Te esperan capítulos nuevos en tus historias románticas!"),
            ]),
        "cs" => new(
            "Obnovené klíče", "Je čas hrát další kapitolu!",
            "Sbírejte odměny", "Získejte další odměny a hrajte nové kapitoly!",
            "Je vhodný čas na čtení!",
            [
                (24, "Čekají na vás romantická dobrodružství!"),
                (48, "Zjistěte, jak skončí váš milostný příběh!"),
                (72, "Čekají na vás nové kapitoly romantických příběhů!"),
                (168, "Vaše knihovna je plná nových příběhů!"),
            ]),
        "pl" => new(
            "Odzyskano klucze", "Pora zagrać w kolejny rozdział!",
            "Odbierz nagrody", "Zdobądź więcej nagród i zagraj w nowe rozdziały!",
            "Pora na lekturę!",
            [
                (24, "Czekają na Ciebie romantyczne przygody!"),
                (48, "Dowiedz się, jak kończy się Twoja miłosna opowieść!"),
                (72, "Czekają na Ciebie nowe rozdziały romantycznych opowieści!"),
                (168, "Twoja biblioteka aż pęka od nowych historii!"),
            ]),
        _ => new(
            "Keys Restored", "It's time to play another chapter!",
            "Collect Rewards", "Get more rewards and play new chapters!",
            "It’s a good time to read!",
            [
                (24, "Romantic adventures are waiting for you!"),
                (48, "Find out how your love story ends!"),
                (72, "New chapters of romantic stories are waiting for you!"),
                (168, "Your library is filled with new stories!"),
            ]),
    };
}
