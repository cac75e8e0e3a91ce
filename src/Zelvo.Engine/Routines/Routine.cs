using System.Collections;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Routines;

/// <summary>A frame-stepped routine. Yield null for a frame, a <see cref="Wait"/>, or another routine to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal Wait? Waiting { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
}
