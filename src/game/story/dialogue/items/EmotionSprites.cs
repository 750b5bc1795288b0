namespace Amberlane.Game;

/// <summary>One background for each emotion, set in a template.</summary>
public sealed class EmotionSprites
{
    public Sprite? neutral, wonder, angry, sad, smile, paid, flirty;

    public Sprite? Get(string? emotion) => emotion switch
    {
        "wonder" => wonder,
        "angry" => angry,
        "sad" => sad,
        "smile" => smile,
        "paid" => paid,
        "flirty" => flirty,
        _ => neutral,
    };
}
