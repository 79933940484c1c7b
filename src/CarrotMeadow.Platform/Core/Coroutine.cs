using System.Collections;

namespace CarrotMeadow.Platform;

/// <summary>A running step routine.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal double WaitUntil = double.NegativeInfinity; // runtime time at which a wait for seconds ends
    internal Coroutine? WaitFor; // another routine this one waits for
    internal long LastStepFrame = -1;
    internal bool Finished;
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }
    public bool IsFinished => Finished;
}
