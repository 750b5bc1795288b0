namespace Amberlane.Game;

public sealed partial class UICharacterReputationProgress
{
    /// <summary>The points that a level, counted from 1, takes. Levels beyond the list take as many as its last.</summary>
    public static int GetLevelValue(int level, int[] levelValues) =>
        levelValues.Length == 0 ? 1 : levelValues[Math.Clamp(level, 1, levelValues.Length) - 1];

    public static int GetCurLevel(int point, int[] levelValues, int maxLevel) => Locate(point, levelValues, maxLevel).Level;

    /// <summary>The points within their level; past the top level, all that it takes.</summary>
    public static int GetCurLevelProgress(int point, int[] levelValues, int maxLevel) =>
        Locate(point, levelValues, maxLevel).Progress;

    private static (int Level, int Progress) Locate(int point, int[] levelValues, int maxLevel)
    {
        for (var level = 1; level <= maxLevel; level++)
        {
            var span = GetLevelValue(level, levelValues);
            if (point <= span)
            {
                return (level, point);
            }

            point -= span;
        }

        return (maxLevel, GetLevelValue(maxLevel, levelValues));
    }
}
