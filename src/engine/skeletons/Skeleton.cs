namespace Amberlane.Engine;

/// <summary>
/// Sprites on bones, dressed by skins and moved by animations. Its places are those of the art: from the upper left
/// corner, Y down.
/// </summary>
[Element]
public sealed partial class Skeleton : Component
{
    /// <summary>The skin that supplies whatever the one that is worn lacks.</summary>
    public const string DefaultSkin = "default";

    [Bound] private Bone[] _bones = [];
    [Bound] private BoneSlot[] _slots = [];
    [Bound] private Skin[] _skins = [];
    [Bound] private SkeletonAnimation[] _animations = [];

    private Skin? _default;
    private bool _initialized;

    /// <summary>The size of the art, which is scaled to fit the node. Unset, the art keeps its size.</summary>
    public Vector2 ArtSize { get; set; }

    /// <summary>An animation that loops from the start.</summary>
    public string? AutoPlay { get; set; }

    public ImageEffect Effect
    {
        get;
        set
        {
            field = value;
            Advance(0);
        }
    }

    public Skin? Worn { get; private set; }

    /// <summary>Joins the parts and shows the rest pose, unless that is done. A template's skeleton does it by itself.</summary>
    /// <exception cref="ContentException">A part names another that does not exist.</exception>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        Link();
        foreach (var (index, slot) in _slots.Index())
        {
            // The node's own children stay in front.
            slot.Image = new Node(slot.Name, Node) { Index = index, Pivot = Vector2.UnitY, Floating = true }.Add(new SlotImage());
        }

        (_default, _initialized) = (FindSkin(DefaultSkin), true);
        Advance(0);
        if (AutoPlay != null)
        {
            Play(Named(_animations, animation => animation.Name, AutoPlay, "animation").Name, loop: true);
        }
    }

    public Skin? FindSkin(string name) => Array.Find(_skins, skin => skin.Name == name);

    public BoneSlot? FindSlot(string name) => Array.Find(_slots, slot => slot.Name == name);

    /// <summary>Shows a skin at once, each slot with its own attachment or the one that the animation names.</summary>
    public void Wear(Skin? skin)
    {
        Worn = skin;
        Advance(0);
    }

    protected internal override void OnBound() => Initialize();

    private void Link()
    {
        foreach (var (index, bone) in _bones.Index())
        {
            bone.ParentBone = bone.Parent == null ? null
                : Named(_bones[..index], other => other.Name, bone.Parent, "earlier bone");
        }

        foreach (var slot in _slots)
        {
            slot.OnBone = slot.Bone == null ? null : BoneNamed(slot.Bone);
        }

        foreach (var attachment in _skins.SelectMany(skin => skin.Attachments))
        {
            SlotNamed(attachment.Slot);
        }

        foreach (var (index, animation) in _animations.Index())
        {
            Array.ForEach(animation.Bones, track => track.Target = BoneNamed(track.Bone));
            Array.ForEach(animation.Slots, track => track.Target = SlotNamed(track.Slot));
            if (animation.Extends != null)
            {
                var under = Named(_animations[..index], other => other.Name, animation.Extends, "earlier animation");
                (animation.Bones, animation.Slots) = ([.. under.Bones, .. animation.Bones], [.. under.Slots, .. animation.Slots]);
            }

            var ends = animation.Bones.Select(track => track.End).Concat(animation.Slots.Select(track => track.End));
            animation.Duration = ends.DefaultIfEmpty().Max();
        }
    }

    private Bone BoneNamed(string name) => Named(_bones, bone => bone.Name, name, "bone");

    private BoneSlot SlotNamed(string name) => Named(_slots, slot => slot.Name, name, "slot");

    private T Named<T>(T[] parts, Func<T, string> nameOf, string name, string kind) =>
        Array.Find(parts, part => nameOf(part) == name)
        ?? throw new ContentException(Node.Path, $"the skeleton has no {kind} '{name}'");
}
