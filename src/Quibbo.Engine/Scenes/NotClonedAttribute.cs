namespace Quibbo.Engine.Scenes;

/// <summary>A field of run-time state that a copy starts without (a physics body, a cache).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
