/*
 * Maps an emotion's name to a colour kept in a palette that belongs to the current runtime. Init
 * must run first: until then the table is empty and names fall back to Neutral.
 */
namespace Amberlane.Game;

/// <summary>The colour of each emotion, with which a speaker's plate is tinted.</summary>
public static class EmotionColors
{
    public static Color Neutral { get => Own.Neutral; set => Own.Neutral = value; }
    public static Color Wonder { get => Own.Wonder; set => Own.Wonder = value; }
    public static Color Angry { get => Own.Angry; set => Own.Angry = value; }
    public static Color Sad { get => Own.Sad; set => Own.Sad = value; }
    public static Color Smile { get => Own.Smile; set => Own.Smile = value; }
    public static Color Paid { get => Own.Paid; set => Own.Paid = value; }
    public static Color Flirty { get => Own.Flirty; set => Own.Flirty = value; }

    private static Palette Own => Runtime.Current.Own<Palette>();

    /// <summary>
    /// Each colour goes both to its property and to the table, so setting Angry later does not
    /// change what GetEmotionColor gives for "angry".
    /// </summary>
    public static void Init() => Own.EmotionsColor = new()
    {
        ["neutral"] = Neutral = new Color(0.5f, 0.5f, 0.5f, 1),
        ["wonder"] = Wonder = Color.Parse("#FF8D00"),
        ["angry"] = Angry = Color.Parse("#FF0029"),
        ["sad"] = Sad = Color.Parse("#8043AB"),
        ["smile"] = Smile = Color.Parse("#00B6FA"),
        ["paid"] = Paid = Color.Parse("#FFFF20"),
        ["flirty"] = Flirty = Color.Parse("#E65BAC"),
    };

    /// <summary>
    /// Case does not matter: "Sad" finds "sad". An unknown name takes the current Neutral property,
    /// not the table's entry.
    /// </summary>
    public static Color GetEmotionColor(string emotion) =>
        Own.EmotionsColor.GetValueOrDefault(emotion.ToLowerInvariant(), Neutral);

    private sealed class Palette
    {
        public Color Neutral, Wonder, Angry, Sad, Smile, Paid, Flirty;
        public Dictionary<string, Color> EmotionsColor = [];
    }
}
