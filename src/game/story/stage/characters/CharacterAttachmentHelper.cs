namespace Amberlane.Game;

/// <summary>Dresses the skeleton below it in sprites, shaped after a template skin and packed into one sheet.</summary>
public sealed class CharacterAttachmentHelper : Component
{
    [Bound] private string _templateSkinName = "template";

    private Skin? _repacked;

    public List<Sprite> Sprite { get; set; } = [];

    /// <summary>For each sprite its slot, which is also the name of the attachment in the template skin.</summary>
    public List<string> SlotId { get; set; } = [];

    public void Combine()
    {
        var skeleton = Node.Find<Skeleton>() ?? throw new ContentException(Node.Path, "there is no skeleton to dress");
        var template = skeleton.FindSkin(_templateSkinName);
        var skin = new Skin { Name = "my custom skin" };
        foreach (var (sprite, slot) in Sprite.Zip(SlotId))
        {
            if (template?.Find(slot, slot) is { } attachment)
            {
                skin.Add(attachment.WithSprite(sprite));
            }
        }

        Release();
        skeleton.Wear(_repacked = skin.Repack("Repacked skin"));
    }

    protected override void OnStarted() => Combine();

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        foreach (var attachment in _repacked?.Attachments ?? [])
        {
            attachment.Sprite?.Picture?.Dispose();
        }
    }
}
