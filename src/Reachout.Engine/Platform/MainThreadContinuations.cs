namespace Reachout.Engine.Platform;

/// <summary>Continues a service's task on the main thread, through the world's dispatcher.</summary>
public static class MainThreadContinuations
{
    public static void ContinueWithOnMainThread(this Task task, MainThreadDispatcher dispatcher, Action<Task> continuation) =>
        task.ContinueWith(t => dispatcher.Post(() => continuation(t)), TaskScheduler.Default);

    public static void ContinueWithOnMainThread<T>(this Task<T> task, MainThreadDispatcher dispatcher, Action<Task<T>> continuation) =>
        task.ContinueWith(t => dispatcher.Post(() => continuation(t)), TaskScheduler.Default);
}
