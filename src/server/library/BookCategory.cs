/*
 * Gives each category its own bit, so one value can hold several: Romance with Ongoing is 16 + 256
 * = 272. JSON carries the member names, so renaming one changes what a listing must say.
 */
using System.Text.Json.Serialization;

namespace Amberlane.Server;

/// <summary>The menu rows, states and genres a listing can name.</summary>
[Flags]
[JsonConverter(typeof(JsonStringEnumConverter))]
internal enum BookCategory
{
    Recommended = 1 << 1,
    Vampires = 1 << 2,
    History = 1 << 3,
    Romance = 1 << 4,
    Spy = 1 << 5,
    ComingSoon = 1 << 7,
    Ongoing = 1 << 8,
    FullyReleased = 1 << 9,
    Updates = 1 << 10,
    Featured = 1 << 11,
    Special = 1 << 12,
    NewChapters = 1 << 14,
    Sweet = 1 << 15,
    Drama = 1 << 18,
    Comedy = 1 << 19,
    Detective = 1 << 20,
}
