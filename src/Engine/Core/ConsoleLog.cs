namespace Engine;

/// <summary>The default log: writes to standard output (errors to standard error).</summary>
public sealed class ConsoleLog : ILog
{
    /// <inheritdoc />
    public void Info(string message) => Console.Out.WriteLine("[info] " + message);

    /// <inheritdoc />
    public void Warn(string message) => Console.Out.WriteLine("[warn] " + message);

    /// <inheritdoc />
    public void Error(string message) => Console.Error.WriteLine("[error] " + message);
}
