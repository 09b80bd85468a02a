using System.Threading.Tasks;
using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// How the online services answer an asynchronous call: after a while of real time, from a routine on
/// <see cref="RoutineHost"/>. The task completes on the main thread and runs what awaits it right there.
/// </summary>
internal static class SdkAnswer
{
    /// <summary>A task that ends with the result of <paramref name="answer"/>, or fails with the <see cref="ServicesException"/> it throws.</summary>
    public static Task<T> After<T>(float realSeconds, Func<T> answer)
    {
        var source = new TaskCompletionSource<T>();
        RoutineHost.Instance.StartCoroutine(Answer(new WaitForSecondsRealtime(realSeconds), answer, source));
        return source.Task;
    }

    private static IEnumerator Answer<T>(WaitForSecondsRealtime wait, Func<T> answer, TaskCompletionSource<T> source)
    {
        yield return wait;
        T result;
        try
        {
            result = answer();
        }
        catch (ServicesException e)
        {
            source.SetException(e);
            yield break;
        }

        source.SetResult(result);
    }
}
