namespace Quibbo.Engine.Templates;

/// <summary>Marks a string field (or a list or array of strings) of a component as a sprite key,
/// so loading checks that each key names a sprite the game has.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteKeyAttribute : Attribute;
