namespace Amberlane.Server;

/// <summary>A set of options, as the game reads it: command type, then vertex, then a mask with bit i + 1 for option i.</summary>
internal sealed class OptionMarks : Dictionary<string, Dictionary<string, int>>
{
    public bool Has(Choice choice) => (this.GetValueOrDefault(choice.Type)?.GetValueOrDefault(choice.Vertex) & choice.Bit) > 0;

    /// <summary>Gives false when the option was marked before.</summary>
    public bool Mark(Choice choice)
    {
        if (Has(choice))
            return false;
        TryAdd(choice.Type, []);
        this[choice.Type][choice.Vertex] = this[choice.Type].GetValueOrDefault(choice.Vertex) | choice.Bit;
        return true;
    }
}
