namespace Quibbo.Engine.Binding;

/// <summary>An event binding that cannot be made: no such handler, or the wrong argument.</summary>
public sealed class BindingException(string message) : Exception(message);
