using System.Text;

namespace Amberlane.Engine;

/// <summary>The body of a successful answer.</summary>
public sealed record HttpAnswer(byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
