using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Amberlane.Game;

/// <summary>
/// The part of the state that a reading position may depend on, as text to compare: the books' states, and the looks,
/// choices and chapters of the inventory. Quests and timers follow the server or the clock, and the place and music of a
/// chapter travel with the position itself.
/// </summary>
public static class StoryText
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new WithoutPosition(),
    });

    public static string Of(GameState state)
    {
        using var text = new StringWriter();
        Serializer.Serialize(text, new { state.InventoryManagerState, state.BookManagerState });
        return text.ToString();
    }

    private sealed class WithoutPosition : DefaultContractResolver
    {
        private static readonly HashSet<string> Carried =
        [
            nameof(ChapterState.CurCmdId),
            nameof(ChapterState.CurLocationId),
            nameof(ChapterState.CurLocationAnchor),
            nameof(ChapterState.CurMusicId),
        ];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            property.Ignored |= member.DeclaringType == typeof(ChapterState) && Carried.Contains(member.Name);
            return property;
        }
    }
}
