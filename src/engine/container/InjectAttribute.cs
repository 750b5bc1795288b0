namespace Amberlane.Engine;

/// <summary>Marks a field that the container fills with the single instance of its type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;
