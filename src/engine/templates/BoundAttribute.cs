namespace Amberlane.Engine;

/// <summary>
/// Marks a field that a template sets through the attribute of the same name, less any leading underscore. A template
/// must set a field whose type is a non-nullable reference and which has no value of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundAttribute : Attribute;
