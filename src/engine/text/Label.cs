using System.Diagnostics.CodeAnalysis;

namespace Amberlane.Engine;

/// <summary>Shows a <see cref="RichText"/> in its node's rectangle; <see cref="Graphic.Color"/> is the text's colour.</summary>
public partial class Label : Graphic, IMeasurable
{
    private string _text = "";

    /// <summary>Setting it unbinds the label from its term.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            Term = "";
            Reshape(ref _text, value ?? "");
        }
    }

    /// <summary>The characters shown: the text without its tags.</summary>
    public string PlainText => Shaped.Plain;

    public Font Font { get; set => Reshape(ref field, value); }

    public float FontSize { get; set => Reshape(ref field, Math.Max(1, value)); } = 40;

    /// <summary>Above 0, a text that does not fit its node shrinks as far as this size.</summary>
    public float MinFontSize { get; set => Set(ref field, value); }

    /// <summary>The distance from one line to the next; 0 for the typeface's own.</summary>
    public float Leading { get; set => Reshape(ref field, value); }

    /// <summary>Extra room between characters.</summary>
    public float Spacing { get; set => Reshape(ref field, value); }

    public bool Uppercase { get; set => Reshape(ref field, value); }

    /// <summary>Shows tags as they are written.</summary>
    public bool Literal { get; set => Reshape(ref field, value); }

    public bool Wrap { get; set => Reshape(ref field, value); } = true;

    /// <summary>Cuts off what does not fit the node, even shrunk, and ends it with "…". Otherwise it overhangs.</summary>
    public bool Ellipsis { get; set => Set(ref field, value); }

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Centre;

    public TextVerticalAlign VerticalAlign { get; set => Set(ref field, value); } = TextVerticalAlign.Middle;

    /// <summary>Colours that run from the top of the first line to the bottom of the last.</summary>
    public Color[] Gradient { get; set => Reshape(ref field, value); } = [];

    /// <summary>How many characters of <see cref="PlainText"/> are drawn, each where it stands in the whole text.</summary>
    public int VisibleCharacters { get; set => Set(ref field, value); } = int.MaxValue;

    protected override void OnEnabled() => FollowTerms();

    protected override void OnDisabled() => FollowTerms();

    protected override void OnDestroyed() => DropLayout();

    private void Reshape<T>(ref T field, T value)
    {
        if (!Set(ref field, value))
        {
            return;
        }

        (_shaped, _naturalWidth, _measured) = (null, null, null);
        DropLayout();
        if (Node.Flexible != Axes.None)
        {
            Node.InvalidateLayout();
        }
    }
}
