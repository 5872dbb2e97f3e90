using System.Collections;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Routines;

/// <summary>A running waiting routine. Yield one of the wait types, another routine, or null for one frame.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    internal object? Waiting;
    internal float ResumeAt;
    internal int LastFrame = -1;
}
