/*
 * Turns a FactoryData into a skeleton character in one call: the template is instantiated under
 * the given container, fitted or darkened, dressed in the given look and set moving with the given
 * emotion.
 */
namespace Amberlane.Game;

public sealed partial class CharacterAnimHelper
{
    /// <summary>Places a dressed and moving copy of a character's template. The caller destroys it.</summary>
    public sealed class Factory
    {
        [Inject] private BookManager _bookManager = null!;

        public CharacterAnimHelper Create(FactoryData data)
        {
            var helper = _bookManager.AnimCharacterList[data.Id].Instantiate<CharacterAnimHelper>(data.Container);
            // The mini mode is tested first, so MakeDarkShape has no effect on a mini copy.
            if (data.Mode == FactoryData.InstantiateMode.CharacterViewMini)
            {
                helper.Node.Fill();
            }
            else if (data.MakeDarkShape)
            {
                helper.SetDarkShape();
            }

            helper.Initialize();
            // SetData must run before SetAnimation, which looks for an animation prefixed with the
            // stored character id: id "anna" and emotion "happy" give "anna_happy", with plain
            // "happy" as the fallback.
            helper.SetData(data.Id, SkinsOf(data.CharacterState));
            helper.SetAnimation(data.EmotionId);
            return helper;
        }
    }

    /// <summary>Which character to make, in what look, and where.</summary>
    public sealed class FactoryData
    {
        public enum InstantiateMode
        {
            CharacterView,
            CharacterViewMini,
            CharacterScrollItem,
        }

        public required string Id { get; init; }

        public required CharacterState CharacterState { get; init; }

        /// <summary>Neutral unless set.</summary>
        public string? EmotionId { get; init; }

        public required Node Container { get; init; }

        public bool MakeDarkShape { get; init; }

        public InstantiateMode Mode { get; init; }
    }
}
