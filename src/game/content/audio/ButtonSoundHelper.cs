namespace Amberlane.Game;

/// <summary>Clicks when the button on its node does.</summary>
public sealed class ButtonSoundHelper : ControlSoundHelper
{
    private Button _button = null!;

    protected override void OnCreated() => (_button = Node.Require<Button>()).Clicked += Play;

    protected override void OnDestroyed() => _button.Clicked -= Play;
}
