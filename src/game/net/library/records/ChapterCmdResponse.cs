namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Chapter command texts by name.</summary>
    public sealed class ChapterCmdResponse : BaseResponse<Dictionary<string, string>>;
}
