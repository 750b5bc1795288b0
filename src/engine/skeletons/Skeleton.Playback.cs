/*
 * Plays a skeleton's animations and turns the current moment into bone poses and slot images. Play
 * and Queue choose what runs, Pass only moves the time and the queue on, and Pose writes the
 * result to bones, slots and image nodes. OnLateFrame calls Pass every frame but Pose only on
 * some, whereas Advance does both at once.
 */
namespace Amberlane.Engine;

public sealed partial class Skeleton
{
    // Skeletons sway slowly and are large, so every third frame is enough, at a third of the cost of drawing them.
    private const int FramesPerPose = 3;

    private readonly Queue<(SkeletonAnimation Animation, bool Loop)> _queued = new();
    private bool _loops;
    private Vector2 _posedSize;

    public SkeletonAnimation? Playing { get; private set; }

    /// <summary>Seconds into the playing animation.</summary>
    public float PlayingTime { get; private set; }

    public SkeletonAnimation? FindAnimation(string name) => Array.Find(_animations, animation => animation.Name == name);

    /// <summary>Replaces what plays and what is queued. An unknown name is warned of and changes nothing.</summary>
    public void Play(string name, bool loop, float startTime = 0)
    {
        if (FindOrWarn(name) is { } animation)
        {
            // Cleared before Advance, or a start time at the very end would hand over at once to
            // an old queued entry.
            _queued.Clear();
            (Playing, _loops, PlayingTime) = (animation, loop, Math.Min(startTime, animation.Duration));
            Advance(0);
        }
    }

    /// <summary>Plays the animation when the present pass, and all that is queued, has ended.</summary>
    public void Queue(string name, bool loop)
    {
        if (Playing == null)
        {
            Play(name, loop);
        }
        else if (FindOrWarn(name) is { } animation)
        {
            _queued.Enqueue((animation, loop));
        }
    }

    /// <summary>Moves the animation on and shows its pose.</summary>
    public void Advance(float seconds)
    {
        Pass(seconds);
        Pose();
    }

    protected override void OnLateFrame()
    {
        Pass(Time.Delta);
        // Skipped poses lose no time, since Pass has already run. A resize poses at once, even
        // with nothing playing, because the art's fit depends on the node's size.
        if ((Playing != null && Time.Frame % FramesPerPose == 0) || Node.Size != _posedSize)
        {
            Pose();
        }
    }

    private SkeletonAnimation? FindOrWarn(string name)
    {
        var animation = FindAnimation(name);
        if (animation == null)
        {
            Log.Warning($"{Node.Path}: the skeleton has no animation '{name}'.");
        }

        return animation;
    }

    private void Pass(float seconds)
    {
        if (Playing == null)
        {
            return;
        }

        PlayingTime += seconds;
        // The overshoot carries over: 2.5 s into a 2 s animation starts the next at 0.5 s. A
        // looping animation also gives way at the end of its pass once something is queued.
        while (PlayingTime >= Playing.Duration && _queued.TryDequeue(out var next))
        {
            PlayingTime -= Playing.Duration;
            (Playing, _loops) = next;
        }

        // The zero check avoids a remainder of NaN. An unlooped animation stays in Playing, held
        // at its last moment.
        PlayingTime = _loops && Playing.Duration > 0 ? PlayingTime % Playing.Duration : Math.Min(PlayingTime, Playing.Duration);
    }

    private void Pose()
    {
        if (!_initialized || IsDestroyed)
        {
            return;
        }

        PoseBones();
        // Reset first, so that a slot without a track in this animation keeps nothing from the
        // previous one.
        foreach (var slot in _slots)
        {
            (slot.Shown, slot.Alpha) = (slot.Attachment, 1);
        }

        foreach (var track in Playing?.Slots ?? [])
        {
            track.Apply(PlayingTime);
        }

        _posedSize = Node.Size;
        var art = ArtSize == default ? _posedSize : ArtSize;
        var scale = ArtSize == default ? 1 : Math.Min(_posedSize.X / art.X, _posedSize.Y / art.Y);
        // Moves the art's middle to the origin and turns Y up. Art of 200 by 100 in a 100 by 100
        // node gets scale 0.5, so its upper left corner lands at (-50, 25).
        var toNode = Matrix3x2.CreateTranslation(-art / 2) * Matrix3x2.CreateScale(scale, -scale);
        foreach (var slot in _slots)
        {
            Show(slot, toNode);
        }
    }

    private void PoseBones()
    {
        foreach (var bone in _bones)
        {
            (bone.Pose, bone.IsAnimated) = (Matrix3x2.Identity, false);
        }

        foreach (var track in Playing?.Bones ?? [])
        {
            track.Apply(PlayingTime);
            track.Target.IsAnimated = true;
        }

        // Relies on parents standing earlier in the list: their poses then already include their
        // own ancestors.
        foreach (var bone in _bones)
        {
            if (bone.ParentBone is { } parent)
            {
                bone.Pose *= parent.Pose;
                bone.IsAnimated |= parent.IsAnimated;
            }
        }
    }

    private void Show(BoneSlot slot, Matrix3x2 toNode)
    {
        var attachment = Worn?.Find(slot.Name, slot.Shown) ?? _default?.Find(slot.Name, slot.Shown);
        var image = slot.Image;
        (image.Sprite, image.Alpha, image.Effect) = (attachment?.Sprite, slot.Alpha, Effect);
        image.IsMoving = slot.OnBone?.IsAnimated == true;
        if (attachment?.Sprite is not { } sprite)
        {
            return;
        }

        // A node has no shear, so the little that an unevenly scaled parent gives a turned bone is dropped.
        var matrix = Matrix3x2.CreateTranslation(attachment.At) * (slot.OnBone?.Pose ?? Matrix3x2.Identity) * toNode;
        var width = float.Hypot(matrix.M11, matrix.M12);
        image.Node.Place(new Vector2(0.5f), matrix.Translation, sprite.Size);
        image.Node.Angle = float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11));
        // The flip of Y makes the determinant negative for an unmirrored bone, so the minus sign
        // yields a positive height.
        image.Node.Scale = new Vector2(width, width > 0 ? -matrix.GetDeterminant() / width : 0);
    }
}
