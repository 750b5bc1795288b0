namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    /// <summary>A provider of adverts.</summary>
    public class VideoOfferSystem
    {
        public virtual void Init()
        {
        }

        public virtual bool IsAvailable(Enums.AdType type) => false;

        public virtual bool IsAdLoading(Enums.AdType type) => false;

        /// <summary>Ends in exactly one of a success, a failure with its reason, and an exception.</summary>
        public virtual void Show(Enums.AdType type, Action onSuccess, Action<string> onFail, int dailyViewCount)
        {
        }
    }
}
