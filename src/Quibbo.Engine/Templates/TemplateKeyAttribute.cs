namespace Quibbo.Engine.Templates;

/// <summary>Marks a string field (or a list or array of strings) of a component as the name of a
/// template, so loading checks that the template exists.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateKeyAttribute : Attribute;
