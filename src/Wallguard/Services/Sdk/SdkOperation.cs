using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// An asynchronous call to the online services, to be awaited. The answer comes after a while of real time
/// from a routine on <see cref="RoutineHost"/>, and the code awaiting it goes on right there, on the main
/// thread, whatever synchronization context the host has: a task's continuation could be sent to another thread.
/// </summary>
public sealed class SdkOperation<T> : ICriticalNotifyCompletion
{
    private Action? continuation;
    private T? result;
    private ServicesException? error;

    private SdkOperation()
    {
    }

    public bool IsCompleted { get; private set; }

    public SdkOperation<T> GetAwaiter() => this;

    /// <summary>The answer; throws the <see cref="ServicesException"/> of a call that failed.</summary>
    public T GetResult()
    {
        if (!IsCompleted)
        {
            throw new InvalidOperationException("the online services have not answered yet");
        }

        if (error != null)
        {
            ExceptionDispatchInfo.Throw(error);
        }

        return result!;
    }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        if (IsCompleted)
        {
            continuation();
            return;
        }

        this.continuation += continuation;
    }

    /// <summary>A call answered with the result of <paramref name="answer"/> after <paramref name="realSeconds"/>, or failed with the <see cref="ServicesException"/> it throws.</summary>
    internal static SdkOperation<T> After(float realSeconds, Func<T> answer)
    {
        var operation = new SdkOperation<T>();
        RoutineHost.Instance.StartCoroutine(operation.Answer(new WaitForSecondsRealtime(realSeconds), answer));
        return operation;
    }

    private IEnumerator Answer(WaitForSecondsRealtime wait, Func<T> answer)
    {
        yield return wait;
        try
        {
            result = answer();
        }
        catch (ServicesException e)
        {
            error = e;
        }

        IsCompleted = true;
        var waiting = continuation;
        continuation = null;
        waiting?.Invoke();
    }
}
