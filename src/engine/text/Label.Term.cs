using System.Diagnostics.CodeAnalysis;

namespace Amberlane.Engine;

public partial class Label
{
    private Terms? _followed;

    /// <summary>The term whose translation is the text, now and after any import or change of language. Empty for none.</summary>
    [AllowNull]
    public string Term
    {
        get;
        set
        {
            field = value ?? "";
            FollowTerms();
        }
    } = "";

    /// <summary>Only a live label listens; a resting one catches up when it is shown.</summary>
    private void FollowTerms()
    {
        _followed?.Changed -= Translate;
        _followed = IsLive && Term.Length > 0 ? Terms.Current : null;
        _followed?.Changed += Translate;
        Translate();
    }

    private void Translate()
    {
        if (Term.Length > 0)
        {
            Reshape(ref _text, Terms.Current.Translate(Term) ?? "");
        }
    }
}
