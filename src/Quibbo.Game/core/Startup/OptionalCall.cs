using Quibbo.Engine.Binding;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Calls an operation by name on a manager that may not offer it in this build (a panel its
/// owner has not grown yet). A missing target or operation is skipped, noted once in the log,
/// like any call to a missing manager; the call starts working the day the operation exists.
/// </summary>
internal static class OptionalCall
{
    /// <summary>True when the operation was found and called.</summary>
    public static bool Invoke(Component? target, string operation, object? argument = null)
    {
        if (target is null || target.IsDestroyed) return false;
        EventBinding binding;
        try
        {
            binding = EventBinding.Create(target, operation, argument);
        }
        catch (BindingException)
        {
            var type = target.GetType().Name;
            EngineLog.Once("OptionalCall." + type + "." + operation, LogLevel.Info, $"{type} has no {operation} in this build; skipped");
            return false;
        }
        binding.Invoke(null);
        return true;
    }
}
