namespace Amberlane.Game;

/// <summary>Makes its node wobble a second after it appears, and unfolds it on request.</summary>
public sealed class ScaleToHelper : Component
{
    [Bound] private float _scaleToOnEnable = 1;
    [Bound] private float _scaleToOnDisable;

    public void Show() => Unfold(_scaleToOnEnable, Dice.Range(1.5f, 2));

    public void Hide() => Unfold(_scaleToOnDisable, 0.35f);

    protected override void OnEnabled() =>
        Node.ShakeScale(Dice.Range(0.5f, 1), strength: 0.1f, vibrato: 2, randomness: 50).With(Ease.OutBack).Delay(1);

    private void Unfold(float scaleY, float seconds)
    {
        Node.Scale = Vector2.UnitX;
        Node.ScaleYTo(scaleY, seconds).With(Ease.OutBack);
    }
}
