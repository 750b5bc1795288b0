namespace Amberlane.Game;

public static partial class Enums
{
    /// <summary>The kinds of book card.</summary>
    public enum BookViewType
    {
        BookMini,
        BookPreview,
        LastPlayedBook,
    }

    /// <summary>The variants of a book's cover.</summary>
    public enum BookCoverType
    {
        Portrait,
        PortraitMini,
        PortraitNoName,
        Landscape,
        LandscapeMini,
        LandscapeNoName,
    }

    /// <summary>The categories and tags of a book.</summary>
    [Flags]
    public enum BookCategoryType
    {
        Recommended = 1 << 1,
        Vampires = 1 << 2,
        History = 1 << 3,
        Romance = 1 << 4,
        Spy = 1 << 5,
        Empty = 1 << 6,
        ComingSoon = 1 << 7,
        Ongoing = 1 << 8,
        FullyReleased = 1 << 9,
        Updates = 1 << 10,
        Featured = 1 << 11,
        Special = 1 << 12,
        ContinueReading = 1 << 13,
        NewChapters = 1 << 14,
        Sweet = 1 << 15,
        Sex = 1 << 16,
        HotSex = 1 << 17,
        Drama = 1 << 18,
        Comedy = 1 << 19,
        Detective = 1 << 20,
    }

    /// <summary>How a command changes the background.</summary>
    public enum SetLocationCmdType
    {
        Set,
        Move,
        Flash,
        Look,
        Fade,
        Replace,
    }

    /// <summary>Where a spoken line stands.</summary>
    public enum SayDialogAnchor
    {
        Left,
        Right,
        Middle,
    }

    /// <summary>What a look choice changes.</summary>
    public enum SelectableItemType
    {
        Cloth,
        Hair,
        Character,
    }

    /// <summary>A bit for each option of a command; the first option's is <see cref="Opt1"/>.</summary>
    [Flags]
    public enum OptionType
    {
        Opt0 = 1 << 0,
        Opt1 = 1 << 1,
        Opt2 = 1 << 2,
        Opt3 = 1 << 3,
        Opt4 = 1 << 4,
        Opt5 = 1 << 5,
        Opt6 = 1 << 6,
        Opt7 = 1 << 7,
        Opt8 = 1 << 8,
        Opt9 = 1 << 9,
        Opt10 = 1 << 10,
        Opt11 = 1 << 11,
        Opt12 = 1 << 12,
        Opt13 = 1 << 13,
        Opt14 = 1 << 14,
        Opt15 = 1 << 15,
        Opt16 = 1 << 16,
        Opt17 = 1 << 17,
        Opt18 = 1 << 18,
        Opt19 = 1 << 19,
        Opt20 = 1 << 20,
        Opt21 = 1 << 21,
        Opt22 = 1 << 22,
        Opt23 = 1 << 23,
        Opt24 = 1 << 24,
        Opt25 = 1 << 25,
        Opt26 = 1 << 26,
        Opt27 = 1 << 27,
        Opt28 = 1 << 28,
        Opt29 = 1 << 29,
        Opt30 = 1 << 30,
    }
}
