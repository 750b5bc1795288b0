namespace Amberlane.Game;

/// <summary>An interface animation declared in a template: nodes placed at absolute times on one timeline.</summary>
public sealed class Animatron : Component
{
    public bool loop;
    public ObjectSetter[] nodes0 = [];
    public ParticlesSetter[] nodes1 = [];
    public TransformAnimator[] nodes2 = [];
    public TransformSetter[] nodes3 = [];
    public ImageColorAnimator[] nodes4 = [];
    public ImageColorSetter[] nodes5 = [];
    public CircleLayoutAnimator[] nodes6 = [];
    public CanvasGroupSetter[] nodes7 = [];
    public CanvasGroupAnimator[] nodes8 = [];
    public RectTransformAnimator[] nodes9 = [];
    public RectTransformSetter[] nodes10 = [];

    private Sequence? _sequence;

    /// <summary>Seconds; 0 until the timeline is built, and infinite when it loops.</summary>
    public float Duration => _sequence?.Duration ?? 0;

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        Stop();
        _sequence!.Play();
    }

    /// <summary>Goes back to the start and stays there.</summary>
    public void Stop()
    {
        if (_sequence == null)
        {
            RebuildSequence();
        }

        _sequence!.Rewind();
    }

    /// <summary>Takes in the nodes as they are now. What the old timeline was moving stays where it is.</summary>
    public void RebuildSequence()
    {
        _sequence?.Stop();
        _sequence = new Sequence(this);
        foreach (var node in GetAllNodes().OrderBy(node => node.order))
        {
            node.AppendTo(_sequence);
        }

        _sequence.Loop(loop ? Tween.Forever : 1).Pause();
    }

    public List<AnimationNode> GetAllNodes() =>
    [
        .. nodes0, .. nodes1, .. nodes2, .. nodes3, .. nodes4, .. nodes5,
        .. nodes6, .. nodes7, .. nodes8, .. nodes9, .. nodes10,
    ];
}
