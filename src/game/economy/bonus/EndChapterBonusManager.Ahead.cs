/*
 * Stands for a chapter-end bonus with no event running: it gives no data, drops subscribers and
 * server answers, and only UpdateData reaches the network.
 */
namespace Amberlane.Game;

public sealed partial class EndChapterBonusManager : BaseManager
{
    public EndChapterBonusData? Data => null;

    public event Action<EndChapterBonusData>? OnDataUpdate { add { } remove { } }

    public bool IsEndChapterBonusActive => false;

    public void AddBookCrystalItems(Dictionary<string, int> items) { }

    public void UpdateData() => _networkManager.EndChapterBonusGetRequest();

    public void HandleResponseData(EndChapterBonusData? data) { }
}
