/*
 * Tests the posing, skins and drawing of skeletons by looking at single pixels of rendered
 * pictures. The constructor shows Puppet with the test class itself as asset source, so a sprite
 * name such as #F00 becomes a square of that colour, 40 pixels a side. Tests then wear skins, play
 * animations, let the scene run and ask Pixel for the colour at a place worked out from the
 * template.
 */
using SkiaSharp;

namespace Amberlane.Engine.Tests;

public sealed class SkeletonTests : IDisposable, IAssetSource
{
    // At twice the size of its art, which makes one unit of the art one pixel of a rendered picture.
    private const string Puppet = """
        <Skeleton artSize="576 1024">
          <Bone name="body"/>
          <Bone name="arm" parent="body" pivot="200 200"/>
          <BoneSlot name="back"/>
          <BoneSlot name="hand" bone="arm"/>
          <Skin><Attachment slot="back" sprite="#FFF"/></Skin>
          <Skin name="red"><Attachment slot="hand" sprite="#F00" at="280 180"/></Skin>
          <Skin name="blue">
            <Attachment slot="hand" sprite="#00F" at="280 180"/>
            <Attachment slot="hand" name="fist" sprite="#0F0" at="280 180"/>
          </Skin>
          <SkeletonAnimation name="raise">
            <BoneTrack bone="arm" angle="0:0 1:90"/>
            <BoneTrack bone="body" x="0:0 1:50"/>
          </SkeletonAnimation>
          <SkeletonAnimation name="shake" extends="raise"><SlotTrack slot="hand" show="0.5:fist"/></SkeletonAnimation>
        </Skeleton>
        """;

    private readonly TestScene _scene = new();
    private readonly Skeleton _skeleton;

    public SkeletonTests() => _skeleton = _scene.Show(Puppet, this).Require<Skeleton>();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The asset name is read as a colour. The cast holds only for T = Sprite; another type would
    /// throw.
    /// </summary>
    T IAssetSource.Load<T>(string name) => (T)(object)Square(name, 40);

    [Fact]
    public void TheLaterSkinWinsOverTheDefaultAndBonesCarryTheirSlots()
    {
        var look = new Skin();
        look.Add(_skeleton.FindSkin("blue")!);
        // Both skins have an attachment called hand in the hand slot, so red, added last, replaces
        // the blue one, while blue's fist remains for shake to show. The white square comes from
        // the nameless skin, which shows through where the worn look has nothing.
        look.Add(_skeleton.FindSkin("red")!);
        _skeleton.Wear(look);
        Assert.Equal((SKColors.White, SKColors.Red), (Pixel(20, 20), Pixel(300, 200)));

        _skeleton.Play("shake", loop: false);
        // The hand's centre (300, 200) lies 100 to the right of the arm's pivot. A quarter turn
        // takes it to (200, 100) and the body's shift of 50 to (250, 100). The animation ends
        // after 1 second, and without a loop its last pose is held.
        _scene.Seconds(2);
        Assert.Equal((SKColors.White, SKColors.Black, SKColors.Lime), (Pixel(20, 20), Pixel(300, 200), Pixel(250, 100)));
        // The pose stays the same, but raise has no slot track, so the red hand replaces the fist.
        _skeleton.Play("raise", loop: false, _skeleton.PlayingTime);
        Assert.Equal(SKColors.Red, Pixel(250, 100));

        _skeleton.Effect = ImageEffect.Silhouette;
        Assert.Equal(Pixel(20, 20), Pixel(250, 100));
        Assert.InRange(Pixel(20, 20).Red, 1, 60);
    }

    [Fact]
    public void AQueuedLoopFollowsOnAndLeavesStillSlotsUndrawn()
    {
        _skeleton.Wear(_skeleton.FindSkin("red"));
        _skeleton.Play("raise", loop: false, startTime: 0.75f);
        _skeleton.Queue("shake", loop: true);
        _skeleton.Play("missing", loop: true);
        // The rest of raise takes 0.25 seconds, which leaves 2.25 for shake: two full rounds and
        // 0.25 of the third. The unknown name played above disturbs neither.
        _scene.Seconds(2.5);
        Assert.Equal("shake", _skeleton.Playing?.Name);
        Assert.Equal(0.25, _skeleton.PlayingTime, 0.001);

        using var renderer = new Renderer(_scene.Runtime.Scene);
        var viewport = SKRectI.Create(576, 1024);
        for (var look = 0; look < 3; look++)
        {
            _scene.Frames(2);
            renderer.Prepare(viewport);
        }

        // The back slot hangs on no bone, so only the hand's area may count as changed.
        Assert.False(Assert.Single(renderer.ChangedAreas).Contains(20, 20));
    }

    [Fact]
    public void ClonesKeepTheirMiddleAndARepackedSkinOutlivesItsSources()
    {
        var (large, small) = (Square("#FF0", 100), Square("#0FF", 40));
        var skin = new Skin();
        // The new sprite keeps the old centre (300, 200), so with a side of 100 it covers 250 to
        // 350 across and 150 to 250 down. The pixels below lie just inside two corners and just
        // beyond the right edge.
        skin.Add(_skeleton.FindSkin("red")!.Find("hand", "hand")!.WithSprite(large));
        skin.Add(new Attachment { Slot = "back", Sprite = small });
        var packed = skin.Repack("packed", maxSide: 64);
        // With the sources gone before anything is drawn, the packed skin must hold pixels of its
        // own.
        large.Picture!.Dispose();
        small.Picture!.Dispose();
        _skeleton.Wear(packed);
        // Sides of 100 and 40 do not fit side by side into 64, so the pictures shrink, yet the
        // pixels below show them drawn at full size.
        Assert.InRange(packed.Attachments.Sum(attachment => attachment.Sprite!.Picture!.Width), 50, 62);
        Assert.Equal((SKColors.Cyan, SKColors.Yellow, SKColors.Yellow), (Pixel(38, 38), Pixel(252, 152), Pixel(348, 248)));
        Assert.Equal(SKColors.Black, Pixel(352, 200));
    }

    /// <summary>
    /// Each text to replace occurs once in Puppet, so a case breaks a single reference. The first
    /// makes the arm its own parent, which fails because a parent must be declared earlier.
    /// </summary>
    [Theory]
    [InlineData("parent=\"body\"", "parent=\"arm\"", "earlier bone 'arm'")]
    [InlineData("bone=\"body\"", "bone=\"tail\"", "bone 'tail'")]
    [InlineData("slot=\"back\"", "slot=\"hat\"", "slot 'hat'")]
    [InlineData("artSize", "autoPlay=\"fly\" artSize", "animation 'fly'")]
    public void APartThatNamesAMissingOneIsRefused(string right, string wrong, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => _scene.Show(Puppet.Replace(right, wrong), this)).Message);

    private static Sprite Square(string color, int side)
    {
        using var surface = SKSurface.Create(Picture.Format(side, side, opaque: false));
        surface.Canvas.Clear(Color.Parse(color).ToSkia());
        return new Sprite(color, new Picture(surface.Snapshot()));
    }

    private SKColor Pixel(int x, int y)
    {
        using var picture = _scene.Render();
        return picture.GetPixel(x, y);
    }
}
