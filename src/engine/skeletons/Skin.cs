namespace Amberlane.Engine;

/// <summary>A named set of attachments, at most one for each slot and name.</summary>
public sealed partial class Skin
{
    [Bound] private List<Attachment> _attachments = [];

    public string Name { get; init; } = Skeleton.DefaultSkin;

    public IReadOnlyList<Attachment> Attachments => _attachments;

    public Attachment? Find(string slot, string name) => IndexOf(slot, name) is var index and >= 0 ? _attachments[index] : null;

    /// <summary>Takes the place of one with the same slot and name.</summary>
    public void Add(Attachment attachment)
    {
        if (IndexOf(attachment.Slot, attachment.Name) is var index and >= 0)
        {
            _attachments.RemoveAt(index);
        }

        _attachments.Add(attachment);
    }

    /// <summary>Adds all the attachments of another skin.</summary>
    public void Add(Skin other) => other._attachments.ForEach(Add);

    public void Clear() => _attachments.Clear();

    private int IndexOf(string slot, string name)
    {
        var index = _attachments.Count - 1;
        while (index >= 0 && (_attachments[index].Slot != slot || _attachments[index].Name != name))
        {
            index--;
        }

        return index;
    }
}
