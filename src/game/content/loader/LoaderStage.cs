/*
 * Maps a loader state to a stretch of the bar between 0 and 1 and to a text in two languages;
 * LoaderProgressHelper asks Of for the stage and BarAt for the bar's place in it.
 */
namespace Amberlane.Game;

/// <summary>A stage of loading: its stretch of the bar, and its text, which is built in because the terms come later.</summary>
internal sealed record LoaderStage(float Start, float End, string English, string Russian)
{
    public string Text => Terms.Current.Language == "Russian" ? Russian : English;

    /// <summary>
    /// From Auth to BooksConfig each stretch starts where the one before it ends, so moving an end
    /// means moving the next start too, or the bar skips or steps back.
    /// </summary>
    public static LoaderStage Of(Enums.LoaderStateEnum state) => state switch
    {
        Enums.LoaderStateEnum.Init => new(0, 0, "Loading configuration", "Загрузка конфигурации"),
        Enums.LoaderStateEnum.Auth => new(0, 0.3f, "Authorization", "Авторизация"),
        Enums.LoaderStateEnum.Config => new(0.3f, 0.6f, "Loading configuration", "Загрузка конфигурации"),
        Enums.LoaderStateEnum.ReceiveBundles => new(0.6f, 0.7f, "Downloading assets . . .", "Скачивание ассетов . . ."),
        Enums.LoaderStateEnum.MainConfig => new(0.7f, 0.95f, "Loading global data", "Загрузка глобальных данных"),
        Enums.LoaderStateEnum.BooksConfig => new(0.95f, 1, "Loading book configuration", "Загрузка конфигураций книг"),
        Enums.LoaderStateEnum.ReceiveBookCovers =>
            new(0.95f, 0.99f, "Initializing book assets . . .", "Инициализация книжных ассетов . . ."),
        Enums.LoaderStateEnum.DownloadBundles => new(0, 1, "Downloading locations . . .", "Скачивание локаций . . ."),
        Enums.LoaderStateEnum.DownloadBundlesAudio => new(0, 1, "Downloading audio files . . .", "Скачивание audio файлов . . ."),
        _ => throw new ArgumentException($"Unknown state {state}"),
    };

    /// <summary>
    /// Progress outside 0 to 1 is held at the stage's ends: in MainConfig 0.5 gives 0.825, and 1.4
    /// gives 0.95.
    /// </summary>
    public float BarAt(float progress) => float.Lerp(Start, End, Math.Clamp(progress, 0, 1));
}
