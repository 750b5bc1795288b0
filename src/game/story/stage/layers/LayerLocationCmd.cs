namespace Amberlane.Game;

/// <summary>Switches one item of the location's layer view on or off, and saves that it is so.</summary>
public sealed class LayerLocationCmd : StageCmdBase<LayerLocationCmd>
{
    private const string ShowAction = "Show";
    private const string HideAction = "Hide";

    protected override IEnumerator ExecuteCmd()
    {
        var data = (Data)_cmdData!;
        yield return TryExecute(data);

        var items = ChapterCarryOver.LayerStates(_bookManager).GetOrCreate(data.LocationId);
        if (data.Action == ShowAction)
        {
            items.Add(data.ItemId);
        }
        else if (data.Action == HideAction)
        {
            items.Remove(data.ItemId);
        }

        Report(0, () => Continue());
    }

    private static IEnumerator TryExecute(Data data)
    {
        if (data.SetLocationLayerHelper?.ItemDictionary.GetValueOrDefault(data.ItemId) is { } item)
        {
            yield return data.Action switch
            {
                ShowAction => item.DoShowAnimation(),
                HideAction => item.DoHideAnimation(),
                _ => throw new ArgumentOutOfRangeException(nameof(data), "LayerLocationCmd wrong parameter, use Show/Hide"),
            };
        }
    }

    /// <param name="SetLocationLayerHelper">The layer view on screen, where the item is animated.</param>
    /// <param name="LocationId">The location for which the change is saved, which may be another.</param>
    public sealed record Data(SetLocationLayerHelper? SetLocationLayerHelper, string LocationId, string ItemId, string Action);
}
