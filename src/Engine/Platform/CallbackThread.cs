namespace Engine.Platform;

/// <summary>
/// Runs a scripted service's callback either on the calling thread or on a fresh worker thread,
/// as a real SDK might. The worker is joined before returning, so a test knows the callback has
/// run (on the other thread) once the call that caused it is back.
/// </summary>
internal static class CallbackThread
{
    private static readonly TimeSpan JoinBound = TimeSpan.FromSeconds(30);

    public static void Run(bool onWorker, Action callback)
    {
        if (!onWorker)
        {
            callback();
            return;
        }
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        {
            IsBackground = true,
            Name = "sdk callback",
        };
        worker.Start();
        if (!worker.Join(JoinBound))
            throw new TimeoutException("a scripted callback did not finish");
        if (failure is not null)
            throw new InvalidOperationException("a scripted callback failed on its worker thread", failure);
    }
}
