namespace Amberlane.Engine;

/// <summary>Marks a component whose element in a template makes a node of its own instead of joining the one around it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ElementAttribute : Attribute;
